namespace Brindle.Data;

/// <summary>The look of the icon over each kind of unit.</summary>
public sealed class CombatIconsData
{
    public required Dictionary<CombatUnitType, CombatIconsDataStruct> data;
}

public struct CombatIconsDataStruct
{
    public float iconHeight;
}
