/*
 * Tells apart the kinds of unit that a CombatUnitData icon shows.
 */
namespace Brindle.Simulation;

public enum CombatUnitType
{
    Den = 0,
    Fighter = 1,
    Predator = 2,
}
