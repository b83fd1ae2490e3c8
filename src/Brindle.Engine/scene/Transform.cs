namespace Brindle.Engine.Scene;

/// <summary>An object's place, turn and size within its parent, and its ordered children.</summary>
public class Transform
{
    private readonly List<Transform> m_Children = [];
    private Vector3 m_LocalPosition;
    private Matrix4x4 m_LocalToWorld;
    private bool m_Stale = true;

    /// <summary>Raised when the world placement changes, provided that it was read since the last time.</summary>
    internal event Action? Moved;

    public SceneObject Object { get; private set; } = null!;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => m_Children;

    public virtual Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in the world, exact as long as no turned child has an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward => Rotation.Rotate(Space.Forward);

    public Vector3 Right => Rotation.Rotate(Space.Right);

    public Vector3 Up => Rotation.Rotate(Space.Up);

    /// <summary>The matrix that takes row vectors from this object's space to the world.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_Stale)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                m_LocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                m_Stale = false;
            }

            return m_LocalToWorld;
        }
    }

    /// <summary>The place among the parent's children, from 0; later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<Transform> Siblings => Parent?.m_Children ?? Scenes.RootList;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space; zero when the object has no size.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Moves under another parent, as its last child, keeping either the world or the local placement.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement)
    {
        if (Object.IsDestroyed || parent == Parent)
            return;
        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Attach(Object, parent);
        if (keepWorldPlacement)
        {
            (Position, Rotation) = (position, rotation);
            Vector3 inherited = parent?.WorldScale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0f)
                LocalScale = scale / inherited;
        }

        Object.RefreshActivity();
    }

    internal void Attach(SceneObject owner, Transform? parent)
    {
        (Object, Parent) = (owner, parent);
        Siblings.Add(this);
        Invalidate();
    }

    internal void Detach() => Siblings.Remove(this);

    /// <summary>
    /// Has the world placement of this transform and all below it worked out again when next asked for.
    /// </summary>
    protected void Invalidate()
    {
        // A fresh child always has a fresh parent, so a stale transform has only stale ones below it.
        if (m_Stale)
            return;
        m_Stale = true;
        foreach (Transform child in m_Children)
            child.Invalidate();
        Moved?.Invoke();
    }
}
