namespace Brindle.Engine.Graphics;

/// <summary>The part of space that a view shows.</summary>
public readonly struct Frustum
{
    private readonly Plane m_Left, m_Right, m_Bottom, m_Top, m_Near, m_Far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        (m_Left, m_Right) = (Side(columns.W + columns.X), Side(columns.W - columns.X));
        (m_Bottom, m_Top) = (Side(columns.W + columns.Y), Side(columns.W - columns.Y));
        (m_Near, m_Far) = (Side(columns.W + columns.Z), Side(columns.W - columns.Z));
    }

    /// <summary>False only when the sphere lies wholly beyond one of the six sides.</summary>
    public bool Touches(Vector3 center, float radius) =>
        Plane.DotCoordinate(m_Left, center) >= -radius && Plane.DotCoordinate(m_Right, center) >= -radius
        && Plane.DotCoordinate(m_Bottom, center) >= -radius && Plane.DotCoordinate(m_Top, center) >= -radius
        && Plane.DotCoordinate(m_Near, center) >= -radius && Plane.DotCoordinate(m_Far, center) >= -radius;

    /// <summary>False only when the box lies wholly beyond one of the six sides.</summary>
    public bool Touches(in Bounds box) =>
        Reaches(m_Left, box) && Reaches(m_Right, box) && Reaches(m_Bottom, box) && Reaches(m_Top, box)
        && Reaches(m_Near, box) && Reaches(m_Far, box);

    // Whether the box's corner furthest along the side's normal lies inside it.
    private static bool Reaches(in Plane side, in Bounds box) =>
        Plane.DotCoordinate(side, box.Center) >= -Vector3.Dot(Vector3.Abs(side.Normal), box.Extents);

    private static Plane Side(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients));
}
