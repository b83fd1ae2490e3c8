namespace Brindle.Data;

/// <summary>The figures whose changes are shown by a floating marker.</summary>
public enum EStatChangedType
{
    DNA,
    Resistance,
    Dominance,
    Population,
    IntelligentTerritory,
}
