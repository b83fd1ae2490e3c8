namespace Brindle.MapGen;

/// <summary>The six corners of one cell; corner i lies at 60·i − 30 degrees around its centre.</summary>
public struct HexHull
{
    public const int CornerCount = 6;

    public Vector3 wp0, wp1, wp2, wp3, wp4, wp5;

    /// <summary>A corner by its number, counting round and round.</summary>
    public readonly Vector3 this[int corner] => (corner % CornerCount) switch
    {
        0 => wp0,
        1 => wp1,
        2 => wp2,
        3 => wp3,
        4 => wp4,
        _ => wp5,
    };

    /// <summary>The corners of a cell, level with its centre.</summary>
    public static HexHull Around(Vector3 centre, float radius)
    {
        HexHull hull = default;
        for (int corner = 0; corner < CornerCount; corner++)
        {
            (float sin, float cos) = MathF.SinCos((60 * corner - 30) * Scalar.DegreesToRadians);
            hull.SetValue(corner, centre + new Vector3(cos, 0f, sin) * radius);
        }

        return hull;
    }

    /// <summary>A copy with every corner moved.</summary>
    public readonly HexHull Moved(Func<Vector3, Vector3> move) => new()
    {
        wp0 = move(wp0),
        wp1 = move(wp1),
        wp2 = move(wp2),
        wp3 = move(wp3),
        wp4 = move(wp4),
        wp5 = move(wp5),
    };

    /// <summary>Sets one corner; a number outside 0 to 5 is ignored.</summary>
    public void SetValue(int corner, Vector3 point)
    {
        switch (corner)
        {
            case 0: wp0 = point; break;
            case 1: wp1 = point; break;
            case 2: wp2 = point; break;
            case 3: wp3 = point; break;
            case 4: wp4 = point; break;
            case 5: wp5 = point; break;
        }
    }

    /// <summary>The edge that faces a neighbour; all zero for a value that is not a direction.</summary>
    public readonly Edge GetEdgeFromHexDir(HexPointyDirection direction) => direction switch
    {
        HexPointyDirection.TOP_RIGHT => new(wp4, wp5),
        HexPointyDirection.RIGHT => new(wp3, wp4),
        HexPointyDirection.BOTTOM_RIGHT => new(wp2, wp3),
        HexPointyDirection.BOTTOM_LEFT => new(wp1, wp2),
        HexPointyDirection.LEFT => new(wp0, wp1),
        HexPointyDirection.TOP_LEFT => new(wp5, wp0),
        _ => default,
    };

    /// <summary>One side of a cell, from its start to its end.</summary>
    public readonly record struct Edge(Vector3 pi, Vector3 pf)
    {
        public Vector3 Midpoint => (pi + pf) / 2f;
    }
}
