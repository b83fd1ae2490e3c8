namespace Brindle.Engine.Hosting;

/// <summary>The drawing surface. Its pixels count from the lower left corner.</summary>
public static class Screen
{
    /// <summary>The density of a desktop display at a scale of 100 %.</summary>
    public const float PlainDpi = 96f;

    static Screen() => ProcessState.OnReset(() =>
    {
        (Resized, Orientation, Dpi, Stirs) = (null, ScreenOrientation.Undetermined, PlainDpi, 0);
        (Width, Height) = App.Host.ScreenSize;
    });

    public static event Action? Resized;

    public static int Width { get; private set; } = App.Host.ScreenSize.x;

    public static int Height { get; private set; } = App.Host.ScreenSize.y;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>Pixels to an inch, set by a host that knows them.</summary>
    public static float Dpi { get; set; } = PlainDpi;

    /// <summary>Set by a host whose screen can turn.</summary>
    public static ScreenOrientation Orientation { get; set; }

    /// <summary>How often <see cref="Stir"/> was called, for a host that paints less while nothing happens.</summary>
    public static int Stirs { get; private set; }

    /// <summary>Says that a motion has begun that the player must see smoothly, such as a view coming or going.</summary>
    public static void Stir() => Stirs++;

    /// <summary>Called by the host when its window changes size.</summary>
    public static void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        Resized?.Invoke();
    }
}
