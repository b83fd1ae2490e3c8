namespace Brindle.Map;

/// <summary>The look of one territory: its ground, the layer drawn over that, and its scenery.</summary>
internal sealed class TerritoryLook
{
    public const string Grayed = "_Grayed";

    private const string OverdrawHeight = "_Height";

    private readonly TerritoryViewAssets m_Assets;
    private readonly IslandGround.Row m_Ground;
    private readonly MeshRenderer m_Layer;
    private readonly List<Renderer> m_Props;
    private readonly Material? m_ColoredProps;
    private readonly Material[] m_Selected, m_Dangerous;
    private readonly PropertyBlock m_OverdrawBlock = new();

    /// <summary>Takes over the cell's layer, its row of the ground and whatever scenery stands on it by now.</summary>
    public TerritoryLook(SceneObject cell, Biome biome, IslandGround.Row ground, TerritoryViewAssets assets)
    {
        (m_Assets, m_Ground, m_Layer) = (assets, ground, cell.Get<MeshRenderer>());
        m_Props = cell.FindAllInChildren<Renderer>().FindAll(renderer => renderer != m_Layer);
        m_ColoredProps = m_Props.Count > 0 ? new Material(m_Props[0].Material) : null;
        m_Selected = [assets.SelectedOverdraw];
        m_Dangerous = [assets.DangerousOverdraw];
        m_Ground.Centre = cell.Transform.Position;
        m_Ground.Layer = biome.Layer();
        Overdraw = default;
    }

    public bool ShowsGround
    {
        set
        {
            m_Ground.Shown = value;
            m_Layer.Enabled = value;
        }
    }

    /// <summary>The colour and height of the layer over the ground, which is only drawn while one is chosen.</summary>
    public OverdrawData Overdraw
    {
        get;
        set
        {
            field = value;
            m_OverdrawBlock.SetColor(Material.MainColor, value.color);
            m_OverdrawBlock.SetFloat(OverdrawHeight, value.height);
            m_Layer.SetPropertyBlock(m_OverdrawBlock);
        }
    }

    public void ChooseLayer(bool dangerous, bool selected) =>
        m_Layer.Materials = dangerous ? m_Dangerous : selected ? m_Selected : [];

    public void ShowStatus(OcuppationStatus status)
    {
        OutlineData outline = m_Assets.Outlines.outlineData[status];
        m_Ground.Outline = outline.outlineColor;
        m_Ground.Glow = outline.gradientColor;
        m_Ground.GlowReach = outline.gradientOffset;
        GrayGround(outline.grayed);
        if (outline.colorProps)
            TintProps(outline.propColor);
        else if (m_Props.Count > 0)
            DressProps(m_Assets.PropsMaterial(m_Props[0].Material, outline.grayed));
    }

    /// <summary>Shows even unreached land in colour, its scenery glowing, until the status is next shown.</summary>
    public void LightUp(Color glow)
    {
        GrayGround(false);
        TintProps(glow);
    }

    private void GrayGround(bool grayed) => m_Ground.Grayed = grayed ? 1f : 0f;

    private void TintProps(Color glow)
    {
        if (m_ColoredProps is not null)
            DressProps(m_ColoredProps.With("_Emission", glow));
    }

    private void DressProps(Material material)
    {
        foreach (Renderer prop in m_Props)
            prop.Material = material;
    }
}
