namespace Brindle.Content.Materials;

/// <summary>The materials of the land, the sea and the sky.</summary>
public static class IslandMaterials
{
    // What covers most of the screen is drawn before the scenery and creatures, so that a software renderer fills it
    // on its other threads while their many small facets are still being set up; that outweighs the pixels that they
    // then cover again.
    private const int SeaOrder = -30, GroundOrder = -20, CliffOrder = -10;

    // Highlights lie under the contact shadows, and clouds over everything.
    private const int HighlightOrder = -200, CloudOrder = 100;

    private static readonly Shader s_Ground = new("ground") { Order = GroundOrder };

    private static readonly Shader s_Cloud = new("cloud", BlendMode.Alpha)
    {
        Cull = CullMode.None,
        Order = CloudOrder,
        SortsByDistance = false,
        Soft = true,
    };

    public static Material Ground { get; } = new(s_Ground);

    /// <summary>The shore belongs to no territory, so it stays about halfway between grey and colour.</summary>
    public const float ShoreGrayed = 0.45f;

    public static Material Cliffs { get; } = new(new Shader("lit") { Order = CliffOrder });

    public static Material Scenery { get; } = new(Shader.Lit);

    public static Material Arena { get; } = new(new Shader("arena"));

    public static Material Arrow { get; } =
        new(new Shader("arrow", BlendMode.Alpha) { Cull = CullMode.None, TestsDepth = false });

    public static Material Highlight { get; } =
        new(new Shader("highlight", BlendMode.Alpha) { Order = HighlightOrder, SortsByDistance = false });

    public static Material DangerFence { get; } =
        new(new Shader("danger", BlendMode.Alpha) { Cull = CullMode.None, SortsByDistance = false });

    public static Material Sea { get; } =
        new Material(new Shader("sea") { Order = SeaOrder }).With("_TimeMultiplier", 1f);

    public static Material Cloud(Texture shape) => new Material(s_Cloud).With("_Shape", shape);
}
