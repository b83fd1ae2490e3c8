namespace Brindle.MapGen;

/// <summary>How cellular noise measures distance; the Euclidean one is left squared.</summary>
public enum VORONOI_DISTANCE
{
    EUCLIDIAN = 0,
    MANHATTAN = 1,
    CHEBYSHEV = 2,
}

/// <summary>What cellular noise answers: the nearest distance, or how much further the second or third is.</summary>
public enum VORONOI_COMBINATION
{
    D0 = 0,
    D1_D0 = 1,
    D2_D0 = 2,
}

/// <summary>Keeps the three smallest distances to the feature points of cellular noise.</summary>
internal struct NearestFeatures(VORONOI_DISTANCE measure)
{
    private float m_First = float.PositiveInfinity;
    private float m_Second = float.PositiveInfinity;
    private float m_Third = float.PositiveInfinity;

    public void Add(Vector2 away)
    {
        float distance = Measure(Vector2.Abs(away));
        if (distance < m_First)
            (m_First, m_Second, m_Third) = (distance, m_First, m_Second);
        else if (distance < m_Second)
            (m_Second, m_Third) = (distance, m_Second);
        else if (distance < m_Third)
            m_Third = distance;
    }

    public readonly float Combine(VORONOI_COMBINATION combination) => combination switch
    {
        VORONOI_COMBINATION.D0 => m_First,
        VORONOI_COMBINATION.D1_D0 => m_Second - m_First,
        VORONOI_COMBINATION.D2_D0 => m_Third - m_First,
        _ => 0f,
    };

    private readonly float Measure(Vector2 away) => measure switch
    {
        VORONOI_DISTANCE.EUCLIDIAN => away.LengthSquared(),
        VORONOI_DISTANCE.MANHATTAN => away.X + away.Y,
        VORONOI_DISTANCE.CHEBYSHEV => MathF.Max(away.X, away.Y),
        _ => 0f,
    };
}
