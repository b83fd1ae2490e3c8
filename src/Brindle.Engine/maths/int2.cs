/*
 * Adds and subtracts integer pairs by component, with value equality that lets Triangulation keep
 * them as set keys.
 */
namespace Brindle.Engine.Maths;

/// <summary>A pair of integers.</summary>
public readonly record struct int2(int x, int y)
{
    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);
    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);

    public override string ToString() => $"({x}, {y})";
}
