/*
 * Adds, subtracts and scales integer triples by component, leaving the operands unchanged.
 */
namespace Brindle.Engine.Maths;

/// <summary>A triple of integers.</summary>
public readonly record struct int3(int x, int y, int z)
{
    public static int3 operator +(int3 a, int3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static int3 operator -(int3 a, int3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    /// <summary>
    /// The factor must stand on the right: (1, -2, 3) * 2 gives (2, -4, 6).
    /// </summary>
    public static int3 operator *(int3 a, int factor) => new(a.x * factor, a.y * factor, a.z * factor);

    public override string ToString() => $"({x}, {y}, {z})";
}
