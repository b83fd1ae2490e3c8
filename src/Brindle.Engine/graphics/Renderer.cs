namespace Brindle.Engine.Graphics;

/// <summary>Something that is drawn, with one material to a slot.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> s_Active = [];

    private PropertyBlock? m_Block;
    private PropertyBlock?[] m_SlotBlocks = [];
    private int m_ActiveIndex;

    static Renderer() => ProcessState.OnReset(s_Active.Clear);

    /// <summary>Every enabled renderer on an active object, in no particular order.</summary>
    public static IReadOnlyList<Renderer> Active => s_Active;

    /// <summary>The materials by slot. The list is kept, not copied, and may be shared.</summary>
    public IReadOnlyList<Material> Materials { get; set; } = [];

    /// <summary>The material of slot 0, shared with whoever else has it. Setting it keeps the other slots.</summary>
    public Material Material
    {
        get => Materials[0];
        set
        {
            if (Materials.Count == 0 || Materials[0] != value)
                Materials = [value, .. Materials.Skip(1)];
        }
    }

    /// <summary>
    /// Whether what it draws lies behind every pixel of any view that shows it, so that the view's background need not
    /// be painted first.
    /// </summary>
    public bool FillsView { get; set; }

    /// <summary>True below a canvas element, where a model stage draws it and no camera does.</summary>
    public bool IsOnCanvas
    {
        get
        {
            Transform? above = Transform;
            while (above is not (null or RectTransform))
                above = above.Parent;
            return above is not null;
        }
    }

    /// <summary>Fills a block with the values last set for all slots.</summary>
    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(m_Block);

    public void GetPropertyBlock(PropertyBlock block, int slot) => block.CopyFrom(SlotBlock(slot));

    /// <summary>Copies values that override the material's in every slot without a block of its own.</summary>
    public void SetPropertyBlock(PropertyBlock? block) => (m_Block ??= new PropertyBlock()).CopyFrom(block);

    public void SetPropertyBlock(PropertyBlock? block, int slot)
    {
        if (slot >= m_SlotBlocks.Length)
            Array.Resize(ref m_SlotBlocks, slot + 1);
        (m_SlotBlocks[slot] ??= new PropertyBlock()).CopyFrom(block);
    }

    /// <summary>Adds whatever of this renderer the list's view can see.</summary>
    public abstract void Submit(IDrawList list);

    protected PropertyBlock? OverridesOf(int slot) => SlotBlock(slot) is { IsEmpty: false } block ? block : m_Block;

    protected override void OnEnable()
    {
        m_ActiveIndex = s_Active.Count;
        s_Active.Add(this);
    }

    protected override void OnDisable()
    {
        Renderer last = s_Active[^1];
        (s_Active[m_ActiveIndex], last.m_ActiveIndex) = (last, m_ActiveIndex);
        s_Active.RemoveAt(s_Active.Count - 1);
    }

    private PropertyBlock? SlotBlock(int slot) => slot < m_SlotBlocks.Length ? m_SlotBlocks[slot] : null;
}
