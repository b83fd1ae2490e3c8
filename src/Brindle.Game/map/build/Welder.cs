namespace Brindle.Map;

/// <summary>
/// Gives points that lie within a hair of each other one position. The grounds of neighbours meet at points that each
/// works out on its own, which can differ in their last bits and leave pinholes along the border.
/// </summary>
internal sealed class Welder
{
    private const float Hair = 1e-3f;

    /// <summary>Wider than a hair and narrower than the gap between any two points of the ground.</summary>
    private const float Cell = 1f / 64f;

    private readonly Dictionary<(int, int, int), Vector3> m_Placed = [];

    /// <summary>The first point given within a hair of this one, or this one if there is none.</summary>
    public Vector3 Weld(Vector3 point)
    {
        (int x0, int x1) = Span(point.X);
        (int y0, int y1) = Span(point.Y);
        (int z0, int z1) = Span(point.Z);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                for (int z = z0; z <= z1; z++)
                {
                    if (m_Placed.TryGetValue((x, y, z), out Vector3 placed) && Vector3.Distance(placed, point) <= Hair)
                        return placed;
                }
            }
        }

        m_Placed.TryAdd((Key(point.X), Key(point.Y), Key(point.Z)), point);
        return point;
    }

    private static int Key(float value) => (int)MathF.Floor(value / Cell);

    private static (int, int) Span(float value) => (Key(value - Hair), Key(value + Hair));
}
