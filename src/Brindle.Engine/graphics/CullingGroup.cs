namespace Brindle.Engine.Graphics;

/// <summary>A sphere of a culling group has come into view or left it.</summary>
public readonly record struct CullingEvent(int Index, bool IsVisible);

/// <summary>Reports, late in each frame, the spheres that entered or left a camera's view. All start unseen.</summary>
public sealed class CullingGroup : Component
{
    private bool[] m_Visible = [];

    public required Camera Camera { get; init; }

    public required IReadOnlyList<BoundingSphere> Spheres { get; init; }

    public required Action<CullingEvent> StateChanged { get; init; }

    protected internal override void LateUpdate()
    {
        Array.Resize(ref m_Visible, Spheres.Count);
        Frustum frustum = Camera.Viewpoint.Frustum;
        for (int i = 0; i < m_Visible.Length; i++)
        {
            if (frustum.Touches(Spheres[i].Center, Spheres[i].Radius) == m_Visible[i])
                continue;
            m_Visible[i] = !m_Visible[i];
            StateChanged(new CullingEvent(i, m_Visible[i]));
        }
    }
}
