namespace Brindle.Data;

/// <summary>The tuning table without the keys that each territory has a value of its own for.</summary>
public sealed class Metadata_GlobalGameData : Metadata_InitialData
{
    private protected override bool HasKey(int key) => key is not ((>= 6 and <= 17) or 63 or (>= 79 and <= 83) or 96);
}
