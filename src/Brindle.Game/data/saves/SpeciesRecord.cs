namespace Brindle.Data;

/// <summary>
/// The hardest difficulty on which each species was reached. A species is keyed by its habitat, its branch (-1 for the
/// habitat's own species) and its depth in the tree.
/// </summary>
public sealed class SpeciesRecord : Dictionary<(int, int, int), DifficultyLevel>, IStoredRecord<SpeciesRecord>
{
    public static NrbfLayout<SpeciesRecord> Layout { get; } =
        NrbfCollections.Map<SpeciesRecord, (int, int, int), DifficultyLevel>(
            NrbfCollections.Triple(Nrbf.Int32), SaveTypes.Difficulty);
}
