namespace Brindle.Utils;

/// <summary>
/// Geometry helpers; angles are in radians. A zero vector has no direction and gives NaN, which callers read as a
/// miss. All are pure and safe on any thread, except those that move scene objects or sample motion.
/// </summary>
public static partial class MathUtil
{
    /// <summary>Whether a value lies between two bounds, both included, given in either order.</summary>
    public static bool InRange(this int thisValue, int value1, int value2) =>
        thisValue >= Math.Min(value1, value2) && thisValue <= Math.Max(value1, value2);

    public static bool Float2Valid(Vector2 value) => !float.IsNaN(value.X) && !float.IsNaN(value.Y);

    public static bool Float3Valid(Vector3 value) => Float2Valid(value.XY()) && !float.IsNaN(value.Z);

    /// <summary>The height at x of the line through the origin and Q.</summary>
    public static float LinearFunction2DBasic(float x, float Qx, float Qy) => Qy / Qx * x;

    /// <summary>The height at x of the line through P and Q.</summary>
    public static float LinearFunction2DFull(float x, float Px, float Py, float Qx, float Qy) =>
        Py + (x - Px) * ((Qy - Py) / (Qx - Px));

    public static Vector3 AddVectorLength(Vector3 vector, float size) =>
        vector * ((vector.Length() + size) / vector.Length());

    public static Vector3 SetVectorLength(Vector3 vector, float size) => Unit(vector) * size;

    /// <summary>The mean of some vectors, not made unit.</summary>
    public static Vector3 AverageNormals(Vector3[] vectors) =>
        vectors.Aggregate(Vector3.Zero, Vector3.Add) / vectors.Length;

    /// <summary>Positive when B lies on the side of A to which the normal turns it.</summary>
    public static float SignedDotProduct(Vector3 vectorA, Vector3 vectorB, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(normal, vectorA), vectorB);

    /// <summary>The angle between two unit vectors.</summary>
    public static float DotProductAngle(Vector3 vec1, Vector3 vec2) =>
        MathF.Acos(Scalar.Clamp(Vector3.Dot(vec1, vec2), -1f, 1f));

    private static Vector3 Unit(Vector3 vector) => vector * (1f / MathF.Sqrt(vector.LengthSquared()));
}
