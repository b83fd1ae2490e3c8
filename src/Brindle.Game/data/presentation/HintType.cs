/*
 * Keys the title and message of each hint in HintsData.
 */
namespace Brindle.Data;

public enum HintType
{
    Dominance,
    Dangerous,
    Retreat,
    Resistance,
    Evolution_2,
    Evolution_3,
    Evolution_5,
    Dna,
}
