namespace Brindle.Data;

/// <summary>For reading only the match-wide tuning: the table less the keys each territory holds itself.</summary>
public sealed class Metadata_GlobalGameData : Metadata_InitialData
{
    private protected override bool HasKey(int key) => key is not ((>= 6 and <= 17) or 63 or (>= 79 and <= 83) or 96);
}
