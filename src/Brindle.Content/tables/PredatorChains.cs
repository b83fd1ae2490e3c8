/*
 * Declares one predator for each listed ecosystem and unrolls it into a chain of evolution nodes,
 * one per stage. The table holds only a starting build and a list of traits; ToNode grows the body
 * stage by stage when the asset's factory runs. Each form therefore carries the changes of those
 * before it.
 */
using Brindle.Content.Models;
using static Brindle.Content.Models.PredatorBuilds;
using static Brindle.Content.Models.Trait;
using static Brindle.Data.Roars;
using static Brindle.MapGen.Ecosystem;

namespace Brindle.Content.Tables;

/// <summary>The predator of each ecosystem, in one form for each stage of the player's evolution.</summary>
public static class PredatorChains
{
    /// <summary>
    /// The order of the traits matters, since a stage picks its own by index. Each row needs one
    /// for each stage up to the final one, or building the asset fails with an index error.
    /// </summary>
    private static readonly Predator[] s_Predators =
    [
        new(GRASSLAND, "Duskprowl", roarTiger, Cat(0x3A2E2C, 0xE8702A),
            [Sabres, Mane, ShoulderSpikes, BullHorns, TailSpikes]),
        new(GRASSLAND_FOREST, "Gloamhound", roarDog, Hound(0x2C3330, 0xB5D334),
            [PointedEars, Quills, Sabres, Antlers, Ruff]),
        new(GRASSLAND_JUNGLE, "Shadeclaw", roarTiger, Raptor(0x2B2440, 0xC84BE0),
            [Crest, Spines, Wings, Sabres, Plumes]),
        new(GRASSLAND_RIVER, "Mirelurk", roarBear, Lurker(0x22362F, 0x46D6A0),
            [Ridge, Sail, FlankSpikes, Tusks, TailSpikes]),
        new(DESERT, "Cinderfang", roarDog, Lurker(0x332526, 0xFF5230) with { Curl = 170f },
            [Sting, Spines, BrowHorns, Scutes, Frill]),
        new(DESERT_JUNGLE, "Palmreaver", roarCat, Raptor(0x3B3222, 0xF2C230),
            [Beak, Frill, Sail, SweptHorns, Sting]),
        new(TUNDRA, "Bleakmaul", roarBear, Brute(0x2A3547, 0x8FE3FF),
            [Hump, Sabres, Spines, ShoulderSpikes, BullHorns]),
        new(TUNDRA_FOREST, "Pinehowl", roarDog, Hound(0x30323D, 0xD5DEE8),
            [TallEars, Ruff, Mane, Sabres, SweptHorns]),
        new(MOUNTAIN, "Flintrend", roarBear, Brute(0x302C33, 0xE8452F),
            [NoseHorn, Plates, TailClub, BrowHorns, FlankSpikes]),
    ];

    /// <summary>
    /// Homes must be distinct, because ToDictionary throws on a repeated key.
    /// </summary>
    public static AssetReference<PredatorsData> Asset { get; } = new("data/predators", () => new()
    {
        predators = s_Predators.ToDictionary(kind => kind.Home, kind => kind.ToNode(kind.Build, EvolutionStage.Lizard)),
    });

    /// <param name="Weapons">The trait that each stage adds.</param>
    private sealed record Predator(Ecosystem Home, string Name, Roars Voice, Anatomy Build, Trait[] Weapons)
    {
        /// <summary>
        /// Recurses with the body it has just made and stops at the final stage, whose children are
        /// empty. Names must stay distinct, as they form the model's key together with the stage.
        /// </summary>
        public EvolutionNode ToNode(Anatomy before, EvolutionStage stage)
        {
            // The first form is already grown once from the table's build. Duskprowl starts as a
            // grown cat with Sabres; the next form grows that body again and adds Mane.
            Anatomy body = Grown(before).Gaining(Weapons[(int)stage]);
            return new EvolutionNode
            {
                name = Name,
                roar = Voice,
                content = CreatureModel.Reference($"predators/{Name}-{stage}", body),
                icon = Portrait.Of(body),
                children = stage < EvolutionStage.FinalStage ? [ToNode(body, stage + 1)] : [],
            };
        }
    }
}
