namespace Brindle.Simulation;

/// <summary>Carries the number of units on a territory, 0 to 3, which runs one ahead of the names.</summary>
public enum CombatUnitsStage
{
    OneUnit = 0,
    TwoUnit = 1,
    ThreeUnit = 2,
}
