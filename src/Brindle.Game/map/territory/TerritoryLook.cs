namespace Brindle.Map;

/// <summary>The materials of one territory: its ground, the layer drawn over that, and its scenery.</summary>
internal sealed class TerritoryLook
{
    public const string Grayed = "_Grayed";

    private const string OverdrawHeight = "_Height";
    private const int OverdrawSlot = 1;

    private readonly TerritoryViewAssets m_Assets;
    private readonly MeshRenderer m_Ground;
    private readonly List<Renderer> m_Props;
    private readonly Material? m_ColoredProps;
    private readonly Material[] m_Plain, m_Selected, m_Dangerous;
    private readonly PropertyBlock m_GroundBlock = new();
    private readonly PropertyBlock m_OverdrawBlock = new();

    /// <summary>Takes over the ground of a cell and whatever scenery stands on it by now.</summary>
    public TerritoryLook(SceneObject cell, Biome biome, TerritoryViewAssets assets)
    {
        (m_Assets, m_Ground) = (assets, cell.Get<MeshRenderer>());
        m_Props = cell.FindAllInChildren<Renderer>().FindAll(renderer => renderer != m_Ground);
        m_ColoredProps = m_Props.Count > 0 ? new Material(m_Props[0].Material) : null;
        m_Plain = [m_Ground.Material];
        m_Selected = [m_Ground.Material, assets.SelectedOverdraw];
        m_Dangerous = [m_Ground.Material, assets.DangerousOverdraw];
        m_GroundBlock.SetVector("_WorldPivot", new Vector4(cell.Transform.Position, 0f));
        m_GroundBlock.SetVector("_Layer", biome.Layer());
        Overdraw = default;
    }

    public bool ShowsGround { set => m_Ground.Enabled = value; }

    /// <summary>The colour and height of the layer over the ground, which is only drawn while one is chosen.</summary>
    public OverdrawData Overdraw
    {
        get;
        set
        {
            field = value;
            m_OverdrawBlock.SetColor(Material.MainColor, value.color);
            m_OverdrawBlock.SetFloat(OverdrawHeight, value.height);
            m_Ground.SetPropertyBlock(m_OverdrawBlock, OverdrawSlot);
        }
    }

    public void ChooseLayer(bool dangerous, bool selected) =>
        m_Ground.Materials = dangerous ? m_Dangerous : selected ? m_Selected : m_Plain;

    public void ShowStatus(OcuppationStatus status)
    {
        OutlineData outline = m_Assets.Outlines.outlineData[status];
        m_GroundBlock.SetColor("_OutlineColor", outline.outlineColor);
        m_GroundBlock.SetColor("_GradientColor", outline.gradientColor);
        m_GroundBlock.SetFloat("_GradientOffset", outline.gradientOffset);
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

    private void GrayGround(bool grayed)
    {
        m_GroundBlock.SetInt(Grayed, grayed ? 1 : 0);
        m_Ground.SetPropertyBlock(m_GroundBlock);
    }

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
