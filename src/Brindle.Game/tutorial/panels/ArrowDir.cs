namespace Brindle.Tutorial;

/// <summary>Which way a hint's pointer points.</summary>
public enum ArrowDir
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    RIGHT = 3,
    LEFT = 4,
    UPLEFT = 5,
    UPRIGHT = 6,
    DOWNLEFT = 7,
    DOWNRIGHT = 8,
}

public static class ArrowDirExtensions
{
    /// <summary>The side or corner of a box that a direction names, as -1, 0 or 1 along each axis.</summary>
    public static Vector2 Heading(this ArrowDir direction) => direction switch
    {
        ArrowDir.UP => new(0f, 1f),
        ArrowDir.DOWN => new(0f, -1f),
        ArrowDir.RIGHT => new(1f, 0f),
        ArrowDir.LEFT => new(-1f, 0f),
        ArrowDir.UPLEFT => new(-1f, 1f),
        ArrowDir.UPRIGHT => new(1f, 1f),
        ArrowDir.DOWNLEFT => new(-1f, -1f),
        ArrowDir.DOWNRIGHT => new(1f, -1f),
        _ => Vector2.Zero,
    };
}
