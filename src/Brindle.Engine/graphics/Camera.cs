namespace Brindle.Engine.Graphics;

/// <summary>A perspective view along the object's +z, which fills the screen.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_Enabled = [];

    static Camera() => ProcessState.OnReset(s_Enabled.Clear);

    /// <summary>The camera that is drawn: the one enabled last, or none.</summary>
    public static Camera? Main => s_Enabled.Count > 0 ? s_Enabled[^1] : null;

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>One bit for each render layer that the camera shows.</summary>
    public int LayerMask { get; set; } = ~0;

    public Color Background { get; set; } = Color.Black;

    public bool Antialiasing { get; set; } = true;

    /// <summary>Grades the colours and shades the corners of the picture.</summary>
    public bool PostProcessing { get; set; } = true;

    public Viewpoint Viewpoint => new(Transform.Position, Transform.Rotation, WorldToView * Projection);

    private Matrix4x4 WorldToView => Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    // Half the size of the view at distance 1.
    private Vector2 Spread => new Vector2(Screen.Aspect, 1f) * MathF.Tan(FieldOfView / 2f * Scalar.DegreesToRadians);

    private Matrix4x4 Projection => new(
        1f / Spread.X, 0f, 0f, 0f,
        0f, 1f / Spread.Y, 0f, 0f,
        0f, 0f, (Far + Near) / (Far - Near), 1f,
        0f, 0f, -2f * Far * Near / (Far - Near), 0f);

    public bool Shows(SceneObject target) => (LayerMask & 1 << target.Layer) != 0;

    /// <summary>A point's place in the view, (0, 0) to (1, 1) from the lower left, with its depth as z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 seen = Vector3.Transform(world, WorldToView);
        return new Vector3((seen.XY() / (Spread * seen.Z) + Vector2.One) / 2f, seen.Z);
    }

    /// <summary>A point's place in screen pixels, with its depth as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * new Vector3(Screen.Size, 1f);

    /// <summary>The point seen at a place in the view, at the depth z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Transform.Position
        + Transform.Rotation.Rotate(new Vector3((viewport.XY() * 2f - Vector2.One) * Spread, 1f) * viewport.Z);

    /// <summary>The ray from the near plane through a place in the view.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Vector3 direction = Transform.Rotation.Rotate(new Vector3((viewport * 2f - Vector2.One) * Spread, 1f));
        return new Ray(Transform.Position + direction * Near, Vector3.Normalize(direction));
    }

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(screen / Screen.Size);

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);
}
