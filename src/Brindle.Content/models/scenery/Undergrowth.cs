/*
 * Describes the low scenery in the same way as the trees, as functions that cut a shape with a
 * Whittler and that SceneryModel.Of turns into templates. Stones, Tuft and Flowers each serve
 * three kinds, which differ in name, and so in seed, and in colour or height. Tufts and flowers
 * ask for medium quality and are not drawn below it; the rest use the default, low.
 */
using static Brindle.Content.Models.SceneryModel;
using static Brindle.Content.Models.Whittler;

namespace Brindle.Content.Models;

/// <summary>The low plants and the stones.</summary>
internal static class Undergrowth
{
    private const int Bone = 0xFBF3DF;

    public static readonly AssetReference Bush = Of("bush", 0.8f, cut => cut
        .Lump(default, 0.6f, 0.75f, 0x3A7F42, 0x6DB24E));

    /// <summary>
    /// The tips end lower than the middles, 0.45 against 0.6, so the leaves arch over; the agave's
    /// tips end higher, so its leaves point up.
    /// </summary>
    public static readonly AssetReference Fern = Of("fern", 0f, cut => cut
        .Fronds(Space.Up * 0.1f, 5, 0.95f, 0.28f, new(0.6f, 0.45f), 0x167550, 0x4DBB6A));

    public static readonly AssetReference Agave = Of("agave", 0f, cut => cut
        .Fronds(default, 5, 0.6f, 0.16f, new(0.4f, 0.7f), 0x5E9270, 0x9CC48A));

    public static readonly AssetReference Grass = Tuft("grass", 0x9AD45E, 0.6f);

    public static readonly AssetReference Reeds = Tuft("reeds", 0xB5CC5A, 1.2f);

    public static readonly AssetReference DryGrass = Tuft("dry grass", 0xD8B468, 0.6f);

    public static readonly AssetReference Buttercups = Flowers("buttercups", 0xFFE066);

    public static readonly AssetReference Daisies = Flowers("daisies", 0xFFFFFF);

    public static readonly AssetReference Orchids = Flowers("orchids", 0xF56B9A);

    public static readonly AssetReference Boulder = Stones("boulder", 0x7D7B7C, 0xB4B0A8);

    public static readonly AssetReference SnowyBoulder = Stones("snowy boulder", 0x4F5C6B, 0xB8C6D1);

    public static readonly AssetReference Sandstone = Stones("sandstone", 0xA96B41, 0xDCA468);

    /// <summary>
    /// The fourth tier is wider than the third, 0.7 against 0.6, which leaves a cap that overhangs
    /// its neck.
    /// </summary>
    public static readonly AssetReference Butte = Of("butte", 1.4f, cut => cut.Turn(
        default, 6, 0.1f, new(1.1f, -0.3f, 0xB9733F), new(0.72f, 0.55f, 0xD9955B), new(0.6f, 1.3f, 0xB35F3A),
        new(0.7f, 1.7f, 0xE3A56B), new(0f, 1.8f, 0xF0C088)));

    /// <summary>
    /// The innermost call cuts first, so the tallest shard takes the first random twist.
    /// </summary>
    public static readonly AssetReference Ice = Of("ice", 0.9f, cut => Shard(Shard(Shard(cut,
        default, 1.7f), new(0.5f, 0f, 0.25f), 1f), new(-0.35f, 0f, 0.4f), 0.7f));

    public static readonly AssetReference Ribs = Of("ribs", 0f, cut =>
    {
        foreach (float z in (float[])[-0.45f, 0f, 0.45f])
        {
            // A pair mirrors in x: it bulges to 0.55 either side and closes to 0.1, so the tips
            // stay 0.2 apart.
            foreach (float x in (float[])[-0.5f, 0.5f])
                cut.Limb(Bone, 0.15f, 0f, new(x, -0.1f, z), new(x * 1.1f, 0.55f, z), new(x * 0.2f, 0.95f, z));
        }

        return cut;
    });

    private static AssetReference Stones(string name, int low, int high) => Of(name, 0.85f, cut => cut
        .Lump(default, 0.62f, 0.7f, low, high)
        .Turn(new(0.7f, 0f, 0.3f), 4, 0.2f, new(0.36f, -0.1f, low), new(0f, 0.36f, high)));

    private static AssetReference Tuft(string name, int rgb, float height) => Of(name, 0f, cut =>
    {
        // Three blades start below ground and lean outwards. A height of 0.6 gives blades of 0.45
        // to 0.75.
        for (float angle = 0f; angle < 360f; angle += 120f)
            cut.Limb(rgb, 0.13f, 0f, Around(angle, 0.1f, -0.1f), Around(angle, 0.32f, height + cut.Stray(0.15f)));
        return cut;
    }, Quality.Medium);

    private static AssetReference Flowers(string name, int rgb) => Of(name, 0f, cut =>
    {
        // Steps of 137 degrees with a growing radius, 0.15 to 0.57, spread the four heads in a
        // spiral without lining any up.
        for (int i = 0; i < 4; i++)
            cut.Turn(Around(i * 137f, 0.15f + i * 0.14f), 4, 0f, new(0.15f, 0.2f, rgb), new(0f, 0.27f, rgb));
        return cut;
    }, Quality.Medium);

    /// <summary>
    /// Width follows height: a shard of 1.7 is widest, 0.44, at 1.19. Only the foot's depth of 0.2
    /// is fixed.
    /// </summary>
    private static Whittler Shard(Whittler cut, Vector3 foot, float height) => cut.Turn(
        foot, 4, 0f, new(height * 0.2f, -0.2f, 0x5FAFD6), new(height * 0.26f, height * 0.7f, 0xA5E0F5),
        new(0f, height, 0xF2FCFF));
}
