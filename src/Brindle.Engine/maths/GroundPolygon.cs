namespace Brindle.Engine.Maths;

/// <summary>A closed outline on the ground plane, through points whose heights play no part.</summary>
public sealed class GroundPolygon(IEnumerable<Vector3> outline)
{
    private readonly Vector2[] m_Corners = [.. outline.Select(point => point.XZ())];

    public bool Contains(Vector2 point)
    {
        bool inside = false;
        Vector2 from = m_Corners[^1];
        foreach (Vector2 to in m_Corners)
        {
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y);
            from = to;
        }

        return inside;
    }

    /// <summary>How far a point is from the outline; negative inside it.</summary>
    public float SignedDistance(Vector2 point)
    {
        float nearest = float.MaxValue;
        Vector2 from = m_Corners[^1];
        foreach (Vector2 to in m_Corners)
        {
            (Vector2 side, Vector2 away) = (to - from, point - from);
            float along = Scalar.Clamp01(Vector2.Dot(away, side) / side.LengthSquared());
            nearest = MathF.Min(nearest, (away - side * along).LengthSquared());
            from = to;
        }

        return Contains(point) ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }
}
