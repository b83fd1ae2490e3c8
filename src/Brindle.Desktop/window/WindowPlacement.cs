namespace Brindle.Desktop.Windowing;

/// <summary>A rectangle on the desktop, in the window system's coordinates, with y growing downwards.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public long Area => (long)Math.Max(Width, 0) * Math.Max(Height, 0);

    /// <summary>How much of this rectangle lies on another.</summary>
    public long Overlap(DesktopRect other)
    {
        int width = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        int height = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return width > 0 && height > 0 ? (long)width * height : 0;
    }

    /// <summary>A rectangle of the given size, centred on this one.</summary>
    public DesktopRect Centre(int width, int height) =>
        new(X + (Width - width) / 2, Y + (Height - height) / 2, width, height);

    public override string ToString() => $"{Width} x {Height} at ({X}, {Y})";
}

/// <param name="Bounds">The whole display.</param>
/// <param name="Usable">What task bars, docks and menu bars leave of it.</param>
public readonly record struct DisplayArea(DesktopRect Bounds, DesktopRect Usable);

/// <summary>Where the window opens: the arithmetic alone, so that it can be tried on displays not there.</summary>
public static class WindowPlacement
{
    /// <summary>A first window leaves some of the desktop around it, so that it reads as a window.</summary>
    public const float FirstShare = 0.85f;

    private const int WideSide = 16;
    private const int NarrowSide = 9;

    /// <summary>The largest 16:9 window within <see cref="FirstShare"/> of a usable area, centred on it.</summary>
    public static DesktopRect FirstLaunch(DesktopRect usable)
    {
        (int room, int roomHigh) = ((int)(usable.Width * FirstShare), (int)(usable.Height * FirstShare));
        int height = Math.Min(roomHigh, room * NarrowSide / WideSide);
        int width = Math.Min(room, (int)MathF.Round(height * WideSide / (float)NarrowSide));
        return usable.Centre(width, height);
    }

    /// <summary>
    /// Puts a window back where it was, if that is mostly on the displays there are now; otherwise centres it on the
    /// first display. Either way it shrinks, keeping its shape, to fit the usable area of the display that takes it.
    /// </summary>
    /// <param name="displays">The displays as they are now, the main one first; there is at least one.</param>
    public static DesktopRect Restore(DesktopRect stored, IReadOnlyList<DisplayArea> displays)
    {
        long seen = displays.Sum(display => stored.Overlap(display.Bounds));
        if (seen * 2 <= stored.Area)
        {
            DesktopRect usable = displays[0].Usable;
            (int width, int height) = FitInto(stored, usable);
            return usable.Centre(width, height);
        }

        DisplayArea home = displays.MaxBy(display => stored.Overlap(display.Bounds));
        (int fitWidth, int fitHeight) = FitInto(stored, home.Usable);
        if ((fitWidth, fitHeight) == (stored.Width, stored.Height))
            return stored;
        return new DesktopRect(
            Math.Clamp(stored.X, home.Usable.X, home.Usable.Right - fitWidth),
            Math.Clamp(stored.Y, home.Usable.Y, home.Usable.Bottom - fitHeight), fitWidth, fitHeight);
    }

    private static (int Width, int Height) FitInto(DesktopRect window, DesktopRect usable)
    {
        double shrink = Math.Min((double)usable.Width / window.Width, (double)usable.Height / window.Height);
        if (shrink >= 1.0)
            return (window.Width, window.Height);
        return (Math.Min((int)Math.Round(window.Width * shrink), usable.Width),
            Math.Min((int)Math.Round(window.Height * shrink), usable.Height));
    }
}
