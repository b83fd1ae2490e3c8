namespace Brindle.Data;

/// <summary>The tree of the player's species, each named by a <see cref="SpeciesPath"/>.</summary>
public sealed class SpeciesEvoData
{
    public required EvolutionNode species;

    /// <summary>A pooled model of a species, which the caller gives back; none when it cannot be loaded.</summary>
    public async Task<ReusableCharacter?> GetSpecieByPathAsync(int[] path)
    {
        EvolutionNode node = NodeAt(path);
        AssetReference model = node.content ?? throw new InvalidOperationException($"{node.name} has no model.");
        return await CreaturePools.Take(GetHashFromPath(path), model);
    }

    public void ReturnSpecie(ReusableCharacter character) => ReusableAssets.RecycleAsset(character);

    /// <summary>Whether a path stays within the tree.</summary>
    public bool HasSpecie(int[] path) => Find(path) is not null;

    public string GetSpecieName(int[] path) => NodeAt(path).name;

    /// <summary>The key of the species' description.</summary>
    public string GetSpecieDescription(int[] path) => NodeAt(path).description;

    public Sprite? GetSpecieIcon(int[] path) => NodeAt(path).icon;

    public Vector3 GetSpecieUIScaling(int[] path) => NodeAt(path).UIScaling;

    public Roars GetSpecieRoar(int[] path) => NodeAt(path).roar;

    /// <summary>The key of the pool of a path's models.</summary>
    public int GetHashFromPath(int[] path) => CreaturePools.KeyOf(string.Join(',', path));

    private EvolutionNode NodeAt(int[] path) =>
        Find(path) ?? throw new IndexOutOfRangeException($"No species has the path {string.Join(',', path)}.");

    private EvolutionNode? Find(int[] path)
    {
        EvolutionNode? node = species;
        for (int level = 0; level < path.Length && path[level] != SpeciesPath.NotChosen; level++)
            node = node?.children.ElementAtOrDefault(path[level]);
        return node;
    }
}
