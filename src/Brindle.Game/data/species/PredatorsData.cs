namespace Brindle.Data;

/// <summary>The predators of each ecosystem: a chain that keeps pace with the player's evolution.</summary>
public sealed class PredatorsData
{
    public required Dictionary<Ecosystem, EvolutionNode> predators;

    /// <summary>A pooled model of a predator; none when it has no model or that cannot be loaded.</summary>
    public async Task<ReusableCharacter?> GetPredatorForEcosystemAndEvoStage(
        Ecosystem ecosystem, EvolutionStage evolutionStage)
    {
        EvolutionNode node = predators[ecosystem];
        for (int stage = 0; stage < (int)evolutionStage; stage++)
            node = node.children[0];
        return node.content is { } model
            ? await CreaturePools.Take(GetHashFromEcosystemAndEvoStage(ecosystem, evolutionStage), model)
            : null;
    }

    /// <summary>The key of the pool of a predator's models.</summary>
    public int GetHashFromEcosystemAndEvoStage(Ecosystem ecosystem, EvolutionStage evolutionStage) =>
        CreaturePools.KeyOf($"{ecosystem}{evolutionStage}");
}
