namespace Brindle.Engine.Scene;

/// <summary>A named node of the scene that carries a transform and components.</summary>
public sealed class SceneObject : Entity
{
    private readonly List<Component> m_Components = [];
    private bool m_Ending;

    public SceneObject(string name, Transform? parent = null) : this(name, parent, new Transform())
    {
    }

    /// <summary>Makes an object around a special kind of transform, such as a canvas rectangle.</summary>
    public SceneObject(string name, Transform? parent, Transform transform)
    {
        Name = name;
        Transform = transform;
        Layer = parent?.Object.Layer ?? 0;
        ActiveInHierarchy = parent?.Object.ActiveInHierarchy ?? true;
        transform.Attach(this, parent);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The render layer, 0 to 31; a new object takes its parent's.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Keeps a root object, with all below it, when another scene is loaded.</summary>
    public bool SurvivesLoads { get; set; }

    public IReadOnlyList<Component> Components => m_Components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>
    /// Attaches a component. On an active object it wakes inside this call, unless a template is building.
    /// </summary>
    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        m_Components.Add(component);
        Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>The first component of a class or interface, or none.</summary>
    public T? Find<T>() where T : class
    {
        foreach (Component component in m_Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of a class or interface, which the object must have.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest match on this object or above it, or none.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Transform.Parent?.Object.FindInParents<T>();

    /// <summary>The first match on this object or below it, or none.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class =>
        FindAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every match on this object and below it, depth first.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || m_Ending)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Ends the object and all below it, at once: first all are disabled, then all destroyed.</summary>
    public void Destroy()
    {
        if (m_Ending)
            return;
        SetActive(false);
        End();
        Transform.Detach();
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => m_Components.Remove(component);

    internal void RefreshActivity()
    {
        List<Component>? affected = null;
        SpreadActivity(ref affected);
        affected?.ForEach(Lifecycle.Refresh);
    }

    // The whole branch takes its new state before any callback runs and looks at it.
    private void SpreadActivity(ref List<Component>? affected)
    {
        bool active = ActiveSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        (affected ??= []).AddRange(m_Components);
        if (!active)
            m_Components.ForEach(static component => component.StopAllRoutines());
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Object.SpreadActivity(ref affected);
    }

    private void End()
    {
        m_Ending = true;
        foreach (Component component in m_Components.ToArray())
            component.End();
        foreach (Transform child in Transform.Children.ToArray())
            child.Object.End();
        IsDestroyed = true;
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        found.AddRange(m_Components.OfType<T>());
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.Object.ActiveSelf)
                child.Object.Collect(found, includeInactive);
        }
    }
}
