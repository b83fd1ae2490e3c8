namespace Brindle.Map;

/// <summary>A camera rig for a scene built by hand: keeps its object at a distance from a target, facing it.</summary>
public sealed class Look2Target : Component
{
    public float distance2Target;

    /// <summary>In degrees about the world's right axis; negative angles lie above the target.</summary>
    public float angleCam2Target;

    public Transform? targetTransform;

    protected override void Update()
    {
        if (targetTransform is null)
            return;
        Vector3 direction = Space.Euler(angleCam2Target, 0f, 0f).Rotate(Space.Forward);
        Transform.Position = targetTransform.Position + direction * distance2Target;
        Transform.Rotation = Space.LookRotation(-direction);
    }
}
