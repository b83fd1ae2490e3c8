namespace Brindle.Engine.Text;

public enum FontWeight
{
    Regular,
    Bold,
}

/// <summary>
/// A typeface: the first of its families that the game ships, else that the system has. A character that it lacks
/// comes from the first of its fallbacks that has it, and failing that from any font of the system.
/// </summary>
public sealed class Font(params string[] families)
{
    public static Font Default { get; } = Sans().WithFallbacks(Thai(), Chinese(), Korean(), Japanese());

    public IReadOnlyList<string> Families => families;

    /// <summary>The fonts searched next, in order. Text that is already laid out keeps the fonts it has.</summary>
    public List<Font> Fallbacks { get; } = [];

    // Each names the family that the game ships, then the system's own on Windows and macOS, for what a player types.
    public static Font Sans() => new("Noto Sans", "Segoe UI", "Helvetica Neue");

    public static Font Thai() => new("Noto Sans Thai", "Leelawadee UI", "Thonburi");

    public static Font Chinese() => new("Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC");

    public static Font Korean() => new("Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo");

    public static Font Japanese() => new("Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans");

    public Font WithFallbacks(params Font[] fonts)
    {
        Fallbacks.AddRange(fonts);
        return this;
    }
}
