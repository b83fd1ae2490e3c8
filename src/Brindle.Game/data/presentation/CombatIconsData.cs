namespace Brindle.Data;

/// <summary>The look of the icon over each kind of unit.</summary>
public sealed class CombatIconsData
{
    public required Dictionary<CombatUnitType, CombatIconsDataStruct> data;
}

public struct CombatIconsDataStruct
{
    /// <summary>Of the lines that lead from the unit.</summary>
    public required Material material;

    /// <summary>Of the marks along an assist line.</summary>
    public required Material detailMaterial;

    public required Sprite iconSprite;

    /// <summary>In world units above the unit.</summary>
    public required float iconHeight;

    public required float iconScale;
    public required Color backgroundColor;
    public required Color iconHealthColor;
    public required Color iconHealthBackgroundColor;
    public required Sprite mainSprite;

    /// <summary>The ring that shows health and the cool-down.</summary>
    public required Sprite outlineSprite;
}
