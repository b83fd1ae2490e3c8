namespace Brindle.Utils;

// Triangles, cylinders, rectangles and soft-edged masks.
public static partial class MathUtil
{
    public static Vector3 CalculateTriangleNormal(Vector3 a, Vector3 b, Vector3 c) => Unit(Vector3.Cross(b - a, c - a));

    public static float CalculateTriangleArea(Vector3 a, Vector3 b, Vector3 c) =>
        0.5f * Vector3.Cross(b - a, c - a).Length();

    /// <summary>1 for a level face, 0 for a vertical one.</summary>
    public static float CalculateSlopefromUp(Vector3 normal) => normal.Y;

    public static Vector3 GetTriangleCentroid(Vector3 a, Vector3 b, Vector3 c) => (a + b + c) / 3f;

    /// <summary>Whether a point lies strictly inside a triangle, not on its edge.</summary>
    public static bool IsPointInTriangle(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p)
    {
        float whole = (p3.X - p2.X) * (p1.Y - p3.Y) + (p2.Y - p3.Y) * (p1.X - p3.X);
        float first = ((p3.X - p2.X) * (p.Y - p3.Y) + (p2.Y - p3.Y) * (p.X - p3.X)) / whole;
        float second = ((p1.X - p3.X) * (p.Y - p3.Y) + (p3.Y - p1.Y) * (p.X - p3.X)) / whole;
        return (first, second, 1f - first - second) is ( > 0f and < 1f, > 0f and < 1f, > 0f and < 1f);
    }

    /// <summary>
    /// Takes triangles from the front of a list, dropping those whose centres lie within a radius of one taken, as
    /// seen along its normal. The list is used up; an absent or empty one gives none.
    /// </summary>
    public static (Vector3 center, Vector3 normal, Vector3 tangent)[]? SampledPointsOnMinDist(
        uint maxSamples, float radius, List<TriangleInfo>? trinagleInfo2Sample)
    {
        if (trinagleInfo2Sample is not { Count: > 0 } left)
            return null;
        List<(Vector3, Vector3, Vector3)> samples = [];
        while (samples.Count < maxSamples && left.Count > 0)
        {
            TriangleInfo taken = left[0];
            left.RemoveAt(0);
            samples.Add((taken.center, taken.normal, taken.tangent));
            left.RemoveAll(other => IsPointInCylinder(taken.center, taken.normal, radius, other.center));
        }

        return [.. samples];
    }

    /// <summary>
    /// Where the line from p along v meets the endless cylinder around the axis from pa along va, the farther point
    /// first. A miss gives NaN.
    /// </summary>
    public static (Vector3, Vector3) CylinderRayIntersection(Vector3 pa, Vector3 va, float radius, Vector3 p, Vector3 v)
    {
        Vector3 axis = Unit(va);
        Vector3 direction = ProjectVectorOnPlane(axis, v);
        Vector3 start = ProjectVectorOnPlane(axis, p - pa);
        float a = direction.LengthSquared();
        float b = 2f * Vector3.Dot(direction, start);
        float c = start.LengthSquared() - radius * radius;
        float root = MathF.Sqrt(b * b - 4f * a * c);
        return (p + v * ((-b + root) / (2f * a)), p + v * ((-b - root) / (2f * a)));
    }

    /// <summary>Whether q lies in or on the endless cylinder around the axis from pa along va.</summary>
    public static bool IsPointInCylinder(Vector3 pa, Vector3 va, float radius, Vector3 q) =>
        PointInCylinderSolver(pa, va, radius, q) <= 0f;

    /// <summary>The squared distance of q from the axis less the squared radius: negative inside.</summary>
    public static float PointInCylinderSolver(Vector3 pa, Vector3 va, float radius, Vector3 q) =>
        ProjectVectorOnPlane(Unit(va), q - pa).LengthSquared() - radius * radius;

    /// <summary>Whether a point lies in the rectangle whose opposite corners are A and C, and B and D.</summary>
    public static bool IsPointInRectangle(Vector3 point, Vector3 rectA, Vector3 rectC, Vector3 rectB, Vector3 rectD)
    {
        Vector3 middle = rectA + (rectC - rectA) / 2f;
        return IsWithin(rectB - rectA, rectD - rectA) && IsWithin(rectD - rectA, rectB - rectA);

        bool IsWithin(Vector3 side, Vector3 otherSide) =>
            Vector3.Distance(point, ProjectPointOnLine(middle, Unit(otherSide), point)) <= side.Length() / 2f;
    }

    /// <summary>Whether any of a segment lies in the rectangle ABCD.</summary>
    public static bool IsLineInRectangle(
        Vector3 linePoint1, Vector3 linePoint2, Vector3 rectA, Vector3 rectB, Vector3 rectC, Vector3 rectD)
    {
        return Holds(linePoint1) || Holds(linePoint2)
            || Crosses(rectA, rectB) || Crosses(rectB, rectC) || Crosses(rectC, rectD) || Crosses(rectD, rectA);

        bool Holds(Vector3 end) => IsPointInRectangle(end, rectA, rectC, rectB, rectD);
        bool Crosses(Vector3 from, Vector3 to) => AreLineSegmentsCrossing(linePoint1, linePoint2, from, to);
    }

    /// <summary>1 inside an ellipse of the given half-axes, falling to 0 across a band 1 - hardness wide.</summary>
    public static float EllipticalMaskFalloff(Vector2 position, Vector2 center, Vector2 ellipseParams, float hardness)
    {
        Vector2 d = position - center;
        // The centre has no direction in which to measure the edge.
        if (d == Vector2.Zero)
            return 1f;
        (float rx, float ry) = (ellipseParams.X, ellipseParams.Y);
        float toEdge = rx * ry / MathF.Sqrt(d.X * d.X * ry * ry + d.Y * d.Y * rx * rx);
        return SphereMaskFalloff(d.Length(), (d * toEdge).Length(), hardness);
    }

    public static float SphereMaskFalloff(Vector3 position, Vector3 center, float radius, float hardness) =>
        SphereMaskFalloff(Vector3.Distance(position, center), radius, hardness);

    /// <summary>1 within a radius, falling to 0 across a band 1 - hardness wide.</summary>
    public static float SphereMaskFalloff(float distance, float radius, float hardness)
    {
        float across = (distance - radius) / (1f - hardness);
        return float.IsNaN(across) ? 0f : 1f - Scalar.Clamp01(across);
    }
}
