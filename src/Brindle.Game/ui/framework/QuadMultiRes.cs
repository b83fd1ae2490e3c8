namespace Brindle.UI.FasterUI;

/// <summary>A plain graphic drawn as a grid of quads, for effects that bend it by its vertices.</summary>
public sealed class QuadMultiRes : Graphic, ICustomGeometry
{
    private int m_QuadRes;

    /// <summary>The quads along each side, from the next wake or reset on.</summary>
    public int QuadResAtInit { get; set; } = 2;

    public void ResetQuadRes() => m_QuadRes = QuadResAtInit;

    public void FillMesh(CanvasMesh mesh) => QuadGrid.Fill(mesh, this, m_QuadRes);

    protected override void Awake() => ResetQuadRes();
}
