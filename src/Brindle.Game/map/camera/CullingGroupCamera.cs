namespace Brindle.Map;

/// <summary>Tells each territory view when it enters the camera's view, near or far, and when it leaves.</summary>
public sealed class CullingGroupCamera : Component
{
    private const float SphereRadius = 8f;

    private TerritoryInterfaceHandler[] m_Views = [];

    /// <summary>How near creatures must be to be animated, at the chosen graphics quality.</summary>
    internal static float AnimationDistance => UniqueAssetData.Default.RequireAsset<GraphicsQualityData>()
        .data[GameSettings.GraphicsQuality].animationCullingDistance;

    public void Init(Dictionary<int3, TerritoryInterfaceHandler> regionGInterfaces)
    {
        m_Views = [.. regionGInterfaces.Values];
        Object.Add(new CullingGroup
        {
            Camera = Object.Get<Camera>(),
            Spheres = Array.ConvertAll(m_Views, view => new BoundingSphere(view.Transform.Position, SphereRadius)),
            StateChanged = CullingStateChanged,
        });
    }

    private void CullingStateChanged(CullingEvent change)
    {
        TerritoryInterfaceHandler view = m_Views[change.Index];
        bool close = Vector3.Distance(view.Transform.Position, Transform.Position) < AnimationDistance;
        view.CullingStateChanged(
            !change.IsVisible ? ECulledState.NotVisible : close ? ECulledState.VisibleClose : ECulledState.VisibleFar);
    }
}
