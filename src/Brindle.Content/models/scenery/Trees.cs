/*
 * Describes the trees as chains of Whittler calls, which SceneryModel.Of wraps into templates.
 * Conifer and Broadleaf hold the forms that several kinds share, so those kinds differ in their
 * colours and in their seed. Of derives that seed from the letters of the name, so a new name also
 * changes how a tree's corners stray. Parts are open at their ends, and overlap so that the next
 * part covers the opening.
 */
using static Brindle.Content.Models.SceneryModel;

namespace Brindle.Content.Models;

/// <summary>The tall plants, two to three units high.</summary>
internal static class Trees
{
    private const int Bark = 0x7A5236, PalmBark = 0xA9814F, CactusGreen = 0x69B56A, Driftwood = 0x9C8878;
    private const int FirGreen = 0x3C8571, Snow = 0xFFFFFF;

    public static readonly AssetReference Pine = Of("pine", 1f, cut => Conifer(cut, 0x3F7D4E, 0x9FDB74));

    public static readonly AssetReference Spruce = Of("spruce", 1f, cut => Conifer(cut, 0x2F7055, 0x78C888));

    /// <summary>
    /// A layer starts below the top of the last and wider than it: the snow begins at 0.78 with
    /// radius 0.68, over green that ends at 0.8 with 0.6. This hides the open tops of the first two
    /// layers, which do not close in a point.
    /// </summary>
    public static readonly AssetReference SnowyFir = Of("snowy fir", 1f, cut => cut
        .Turn(default, 5, 0.06f, new(0.9f, 0.2f, FirGreen), new(0.6f, 0.8f, FirGreen))
        .Turn(default, 5, 0.06f, new(0.68f, 0.78f, Snow), new(0.3f, 1.4f, Snow))
        .Turn(default, 5, 0.06f, new(0.64f, 1.25f, FirGreen), new(0f, 2.5f, FirGreen))
        .Turn(default, 5, 0.06f, new(0.44f, 1.8f, Snow), new(0f, 2.85f, Snow)));

    public static readonly AssetReference Oak = Of("oak", 1.2f, cut => Broadleaf(cut, 0x3F8F4A, 0x79C252));

    public static readonly AssetReference Aspen = Of("aspen", 1.2f, cut => Broadleaf(cut, 0x8FB240, 0xD5DE62));

    public static readonly AssetReference Blossom = Of("blossom", 1.2f, cut => Broadleaf(cut, 0xD9809B, 0xFFD3DC));

    public static readonly AssetReference Canopy = Of("canopy", 1.4f, cut => cut
        .Limb(Bark, 0.24f, 0.14f, new(0f, -0.2f, 0f), new(0f, 1.7f, 0f))
        .Turn(default, 7, 0.12f, new(1.25f, 1.45f, 0x136247), new(0.9f, 2.05f, 0x1F8A5B), new(0f, 2.35f, 0x45B06A)));

    /// <summary>
    /// The fronds' root must match the end of the trunk. Their middles rise 0.35 above it and their
    /// tips hang 0.3 below.
    /// </summary>
    public static readonly AssetReference Palm = Of("palm", 1.1f, cut => cut
        .Limb(PalmBark, 0.2f, 0.11f, new(0f, -0.2f, 0f), new(0.1f, 1.2f, 0f), new(0.45f, 2.3f, 0f))
        .Fronds(new(0.45f, 2.3f, 0f), 6, 1.45f, 0.33f, new(0.35f, -0.3f), 0x1F8A5B, 0x6CC95B));

    /// <summary>
    /// An arm's first limb ends open at radius 0.19. The second starts there with the same radius
    /// and closes it in a point.
    /// </summary>
    public static readonly AssetReference Cactus = Of("cactus", 0.7f, cut => cut
        .Turn(default, 5, 0f, new(0.26f, -0.2f, 0x437F4C), new(0.3f, 1.7f, CactusGreen), new(0f, 1.95f, 0x9BCB78))
        .Limb(CactusGreen, 0.22f, 0.19f, new(0f, 0.6f, 0f), new(0.62f, 0.75f, 0f), new(0.66f, 1.35f, 0f))
        .Limb(CactusGreen, 0.19f, 0f, new(0.66f, 1.35f, 0f), new(0.66f, 1.52f, 0f))
        .Limb(CactusGreen, 0.22f, 0.19f, new(0f, 0.9f, 0f), new(-0.58f, 1.05f, 0f), new(-0.62f, 1.55f, 0f))
        .Limb(CactusGreen, 0.19f, 0f, new(-0.62f, 1.55f, 0f), new(-0.62f, 1.72f, 0f)));

    public static readonly AssetReference Snag = Of("snag", 0.6f, cut => cut
        .Limb(Driftwood, 0.24f, 0f, new(0f, -0.2f, 0f), new(0.1f, 1f, 0f), new(-0.1f, 2.1f, 0.1f))
        .Limb(Driftwood, 0.13f, 0f, new(0.05f, 0.6f, 0f), new(0.6f, 1f, 0.1f), new(0.75f, 1.6f, 0.1f))
        .Limb(Driftwood, 0.11f, 0f, new(0.05f, 0.9f, 0f), new(-0.7f, 1.5f, -0.2f)));

    /// <summary>
    /// The second cone's hem, 0.64 wide at 1.35, juts out over the first, which has narrowed to
    /// about 0.33 there. That step gives the tree its tiers.
    /// </summary>
    private static Whittler Conifer(Whittler cut, int hem, int tip) => cut
        .Limb(Bark, 0.18f, 0.15f, new(0f, -0.2f, 0f), new(0f, 0.6f, 0f))
        .Turn(default, 6, 0.08f, new(0.88f, 0.45f, hem), new(0f, 1.9f, tip))
        .Turn(default, 5, 0.08f, new(0.64f, 1.35f, hem), new(0f, 2.6f, tip))
        .Turn(default, 5, 0.08f, new(0.4f, 2.2f, hem), new(0f, 3.4f, tip));

    /// <summary>
    /// The trunk runs up to 1, past the crown's open underside at 0.8, so no gap shows.
    /// </summary>
    private static Whittler Broadleaf(Whittler cut, int shade, int sun) => cut
        .Limb(Bark, 0.22f, 0.15f, new(0f, -0.2f, 0f), new(0f, 1f, 0f))
        .Turn(
            default, 6, 0.12f, new(0.55f, 0.8f, shade), new(1f, 1.3f, shade), new(0.75f, 2f, sun), new(0f, 2.3f, sun));
}
