namespace Brindle.Engine.Input;

/// <summary>
/// Finds what lies under a point of the screen: a canvas among its elements, a camera among colliders.
/// </summary>
public abstract class Raycaster : Component
{
    private static readonly List<Raycaster> s_Enabled = [];

    static Raycaster() => ProcessState.OnReset(s_Enabled.Clear);

    /// <summary>Higher is asked first. Canvases stand at 0 and above, the world below.</summary>
    public abstract int Priority { get; }

    /// <summary>The frontmost object under a screen point, or none.</summary>
    public static RaycastHit? HitAt(Vector2 screenPoint)
    {
        RaycastHit? best = null;
        foreach (Raycaster raycaster in s_Enabled)
        {
            if (best is null || raycaster.Priority > best.Value.Raycaster.Priority)
                best = raycaster.Cast(screenPoint) ?? best;
        }

        return best;
    }

    protected abstract RaycastHit? Cast(Vector2 screenPoint);

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);
}

public readonly record struct RaycastHit(SceneObject Object, Raycaster Raycaster, Vector3 WorldPosition);
