namespace Brindle.Utils;

// Uniform Catmull-Rom splines, which run from their second control point to the last but one.
public static partial class MathUtil
{
    private const int PointsPerSegment = 4;

    /// <summary>The point at a share, from 0, of the way along a spline; zero for fewer than four points.</summary>
    public static Vector2 GetPointOnSpline(float percentage, Vector2[] cPoints)
    {
        if (cPoints.Length < PointsPerSegment)
            return Vector2.Zero;
        int segments = SegmentCount(cPoints);
        int segment = Math.Min(Scalar.FloorToInt(segments * percentage), segments - 1);
        float u = segments * percentage - segment;
        (Vector2 a, Vector2 b, Vector2 c, Vector2 d) = SegmentCubic(cPoints, segment);
        return ((a * u + b) * u + c) * u + d;
    }

    /// <summary>The shares of the way along a spline at which the line through two points crosses it.</summary>
    public static float[] GetLineSplineIntersections(Vector2[] linePoints, Vector2[] cPoints)
    {
        var normal = new Vector2(linePoints[0].Y - linePoints[1].Y, linePoints[1].X - linePoints[0].X);
        List<float> crossings = [];
        for (int i = 0, segments = SegmentCount(cPoints); i < segments; i++)
        {
            (Vector2 a, Vector2 b, Vector2 c, Vector2 d) = SegmentCubic(cPoints, i);
            foreach (float root in SolveCubic(Across(a), Across(b), Across(c), Across(d - linePoints[0])))
            {
                if (root is >= 0f and <= 1f)
                    crossings.Add((i + root) / segments);
            }
        }

        return [.. crossings];

        float Across(Vector2 vector) => Vector2.Dot(normal, vector);
    }

    private static int SegmentCount(Vector2[] points) => points.Length - PointsPerSegment + 1;

    /// <summary>One segment as the coefficients of a·u³ + b·u² + c·u + d.</summary>
    private static (Vector2, Vector2, Vector2, Vector2) SegmentCubic(Vector2[] points, int first)
    {
        (Vector2 p0, Vector2 p1) = (points[first], points[first + 1]);
        (Vector2 p2, Vector2 p3) = (points[first + 2], points[first + 3]);
        return (0.5f * (-p0 + 3f * p1 - 3f * p2 + p3), 0.5f * (2f * p0 - 5f * p1 + 4f * p2 - p3), 0.5f * (p2 - p0), p1);
    }

    /// <summary>The real roots of a·x³ + b·x² + c·x + d by Cardano's method, a repeated one each time.</summary>
    private static float[] SolveCubic(float a, float b, float c, float d)
    {
        (b, c, d) = (b / a, c / a, d / a);
        float q = (3f * c - b * b) / 9f;
        float r = (-27f * d + 9f * b * c - 2f * b * b * b) / 54f;
        float discriminant = q * q * q + r * r;
        float shift = b / 3f;
        if (discriminant > 0f)
            return [MathF.Cbrt(r + MathF.Sqrt(discriminant)) + MathF.Cbrt(r - MathF.Sqrt(discriminant)) - shift];
        if (discriminant == 0f)
            return [2f * MathF.Cbrt(r) - shift, -MathF.Cbrt(r) - shift, -MathF.Cbrt(r) - shift];

        float angle = MathF.Acos(r / MathF.Sqrt(-q * q * q));
        return [Root(0), Root(1), Root(2)];

        float Root(int turns) => 2f * MathF.Sqrt(-q) * MathF.Cos((angle + turns * MathF.Tau) / 3f) - shift;
    }
}
