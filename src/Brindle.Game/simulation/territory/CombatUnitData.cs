namespace Brindle.Simulation;

/// <summary>One combat icon over the map; a cleared one is not shown.</summary>
public struct CombatUnitData
{
    public bool isSet;
    public Vector3 position;
    public CombatUnitType type;
    public float health;
}
