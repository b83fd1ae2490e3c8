namespace Brindle.Engine.Graphics;

/// <summary>What a quality level asks of the drawing device.</summary>
/// <param name="RenderScale">The size at which the world is drawn, as a share of the window's.</param>
/// <param name="Multisampled">Whether a camera's antialiasing takes several samples or only smooths edges.</param>
public sealed record QualityLevel(float RenderScale, bool Multisampled, bool ContactShadows);

/// <summary>The trade between looks and speed.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    private static readonly QualityLevel[] s_Levels =
    [
        new(RenderScale: 0.6f, Multisampled: false, ContactShadows: false),
        new(RenderScale: 1f, Multisampled: false, ContactShadows: true),
        new(RenderScale: 1f, Multisampled: true, ContactShadows: true),
    ];

    static Quality() => ProcessState.OnReset(() => Level = Medium);

    public static int Level { get; set => field = Math.Clamp(value, Low, High); } = Medium;

    public static QualityLevel Current => s_Levels[Level];
}
