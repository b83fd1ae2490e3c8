using static Brindle.Data.Roars;
using static Brindle.MapGen.Ecosystem;

namespace Brindle.Content.Tables;

/// <summary>The predator of each ecosystem, in one form for each stage of the player's evolution.</summary>
public static class PredatorChains
{
    private static readonly Predator[] s_Predators =
    [
        new(GRASSLAND, "Duskprowl", roarTiger),
        new(GRASSLAND_FOREST, "Gloamhound", roarDog),
        new(GRASSLAND_JUNGLE, "Shadeclaw", roarTiger),
        new(GRASSLAND_RIVER, "Mirelurk", roarBear),
        new(DESERT, "Cinderfang", roarDog),
        new(DESERT_JUNGLE, "Palmreaver", roarCat),
        new(TUNDRA, "Bleakmaul", roarBear),
        new(TUNDRA_FOREST, "Pinehowl", roarDog),
        new(MOUNTAIN, "Flintrend", roarBear),
    ];

    public static AssetReference<PredatorsData> Asset { get; } = new("data/predators", () => new()
    {
        predators = s_Predators.ToDictionary(kind => kind.Home, kind => Chain(kind, EvolutionStage.Lizard)),
    });

    private static EvolutionNode Chain(Predator kind, EvolutionStage stage)
    {
        EvolutionNode node = CreatureLooks.Predator(kind.Home, stage);
        node.name = kind.Name;
        node.roar = kind.Voice;
        node.children = stage < EvolutionStage.FinalStage ? [Chain(kind, stage + 1)] : [];
        return node;
    }

    private sealed record Predator(Ecosystem Home, string Name, Roars Voice);
}
