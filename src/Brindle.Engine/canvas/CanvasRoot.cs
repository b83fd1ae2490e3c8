namespace Brindle.Engine.Canvas;

/// <summary>
/// The top of a canvas, on a <see cref="RectTransform"/>. It covers the screen: the reference area always fits, and the
/// canvas grows in whichever direction has room to spare. In the world it hangs square before the main camera,
/// so the viewport point of an element's position is its place on the canvas.
/// </summary>
public sealed class CanvasRoot : Raycaster
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    private const float PlaneDistance = 100f;

    private static readonly List<CanvasRoot> s_Shown = [];

    private readonly List<CanvasItem> m_Candidates = [];
    private Camera? m_Camera;

    static CanvasRoot() => ProcessState.OnReset(s_Shown.Clear);

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float ScaleFactor => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>The size of every canvas, in canvas units.</summary>
    public static Vector2 Size => Screen.Size / ScaleFactor;

    /// <summary>Higher canvases are drawn later and asked first; not below 0.</summary>
    public int SortOrder { get; init; }

    /// <summary>A camera to hang before in place of the main one.</summary>
    public Camera? WorldCamera { get; set; }

    public override int Priority => SortOrder;

    internal static Matrix3x2 CanvasToScreen =>
        Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(Screen.Size / 2f);

    public static CanvasRoot Create(string name, int sortOrder = 0)
    {
        CanvasRoot root = RectTransform.Create(name, null).Object.Add(new CanvasRoot { SortOrder = sortOrder });
        root.Fit();
        return root;
    }

    /// <summary>Replaces a list's contents with the graphics of all canvases, from back to front.</summary>
    public static void CollectAll(List<CanvasItem> items)
    {
        items.Clear();
        foreach (CanvasRoot root in s_Shown)
            CanvasWalk.Collect(root, items);
    }

    /// <summary>The frontmost canvas element that takes pointers at a screen point, or none.</summary>
    public static SceneObject? ElementAt(Vector2 screenPoint)
    {
        for (int i = s_Shown.Count - 1; i >= 0; i--)
        {
            if (s_Shown[i].Cast(screenPoint) is { } hit)
                return hit.Object;
        }

        return null;
    }

    protected override RaycastHit? Cast(Vector2 screenPoint)
    {
        m_Candidates.Clear();
        CanvasWalk.Collect(this, m_Candidates);
        for (int i = m_Candidates.Count - 1; i >= 0; i--)
        {
            CanvasItem item = m_Candidates[i];
            if (item.TakesPointerAt(screenPoint, out Vector2 local))
            {
                Vector3 world = item.Graphic.Transform.TransformPoint(new Vector3(local, 0f));
                return new RaycastHit(item.Graphic.Object, item.State.Raycaster, world);
            }
        }

        return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        s_Shown.Insert(s_Shown.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        s_Shown.Remove(this);
        Screen.Resized -= Fit;
        Follow(null);
    }

    protected internal override void Start() => Fit();

    protected internal override void LateUpdate() => Fit();

    private void Follow(Camera? camera)
    {
        if (camera == m_Camera)
            return;
        m_Camera?.Transform.Moved -= Fit;
        m_Camera = camera;
        m_Camera?.Transform.Moved += Fit;
    }

    private void Fit()
    {
        this.GetRect().SizeDelta = Size;
        Follow(IsActiveAndEnabled ? WorldCamera.OrNull() ?? Camera.Main : null);
        if (m_Camera is null)
        {
            Transform.LocalPosition = new Vector3(Screen.Size / 2f, 0f);
            (Transform.LocalRotation, Transform.LocalScale) = (Quaternion.Identity, new Vector3(ScaleFactor));
            return;
        }

        Vector3 middle = m_Camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, PlaneDistance));
        Vector3 top = m_Camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, PlaneDistance));
        (Transform.LocalPosition, Transform.LocalRotation) = (middle, m_Camera.Transform.Rotation);
        Transform.LocalScale = new Vector3(2f * Vector3.Distance(middle, top) / Size.Y);
    }
}
