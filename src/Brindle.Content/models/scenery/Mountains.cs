/*
 * Builds four mountain ranges, each from a seed and three peaks. Carve turns the shelf, has Raise
 * add the peaks, and sets boulders along the front edge, all into one mesh that the copies share.
 * AddLedges then gives a copy its anchors, at the height of that same shelf. Carve and Raise draw
 * from one seeded run of random numbers, so an extra draw or a changed order alters whatever is
 * cut after it.
 */
using static Brindle.Content.Models.SceneryModel;

namespace Brindle.Content.Models;

/// <summary>Snow-capped peaks at the back of a shelf, on whose front the units stand in view of the camera.</summary>
internal static class Mountains
{
    private const float ShelfHeight = 1.2f;
    private const int Scree = 0x8E8A86, Shelf = 0xA8A398, Rock = 0xABA49B, Crag = 0xA3A2A8, Snow = 0xFFFFFF;
    private const int Moss = 0x9FA888;

    public static readonly AssetReference[] All =
    [
        Range(1, new(0.2f, -1.9f, 8f), new(-2.9f, -0.9f, 5.4f), new(3f, -1.2f, 4.8f)),
        Range(2, new(-1.4f, -1.9f, 7.8f), new(2.2f, -1.6f, 6.4f), new(-3.7f, -0.2f, 3.4f)),
        Range(3, new(1.1f, -1.9f, 8.4f), new(-2.4f, -1.5f, 6f), new(3.8f, -0.2f, 3.2f)),
        Range(4, new(-0.3f, -2.3f, 7.4f), new(2.6f, -1.1f, 6f), new(-2.8f, -1.2f, 5.6f)),
    ];

    private static AssetReference<Template<ReusableProp>> Range(int number, params Peak[] peaks) =>
        new AssetReference<Template<ReusableProp>>($"scenery/mountain {number}", () =>
        {
            Mesh mesh = Carve(new Whittler(number), peaks);
            return new(parent => AddLedges(Show("Mountain", parent, mesh, shadow: 0f).Object).Add<ReusableProp>());
        });

    private static SceneObject AddLedges(SceneObject mountain)
    {
        Transform Ledge(float x, float z, float facing) =>
            Anchor(mountain.Transform, new Vector3(x, ShelfHeight, z), facing - 90f);

        mountain.Add(new MountainBiomeMetadata
        {
            FighterLocation = Ledge(2.3f, 2.1f, facing: -60f),
            PredatorLocation = Ledge(-0.8f, 1.9f, facing: 70f),
            DenLocation = Ledge(-3.1f, 2.1f, facing: 15f),
            CharactersLocations = Ledge(0f, 3.8f, facing: -75f),
        });
        return mountain;
    }

    private static Mesh Carve(Whittler cut, Peak[] peaks)
    {
        // The last three tiers share a height, which makes the top flat. Roughness also moves
        // corners up and down, here by up to 0.055 × 4.5 × 0.7, or 0.17, at the rim, while the
        // anchors stay at ShelfHeight.
        cut.Turn(
            default, 9, 0.055f, new(5.6f, -1f, Scree), new(5f, ShelfHeight * 0.5f, Scree),
            new(4.5f, ShelfHeight, Shelf), new(2.6f, ShelfHeight, Moss), new(0f, ShelfHeight, Shelf));
        foreach (Peak peak in peaks)
            Raise(cut, peak);
        // Degrees from +z, so the boulders keep to the front half of the rim.
        foreach (float angle in (float[])[-78f, -24f, 27f, 72f])
        {
            Vector3 foot = Whittler.Around(angle + cut.Stray(7f), 4.7f, 0.3f);
            cut.Lump(foot, 0.85f + cut.Stray(0.2f), 1.7f + cut.Stray(0.5f), Scree, Rock);
        }

        return cut.Mesh.Build();
    }

    // Coloured by the facet, so that the snow ends in a jagged line.
    private static void Raise(Whittler cut, Peak peak)
    {
        const float SnowLine = 4.3f;
        (float radius, float height) = (1.3f + peak.Height * 0.3f, peak.Height);
        // Only the positions of this scratch shape are used, hence the colour 0. The seed comes
        // from the height, so peaks of equal height, such as the two of 6, have the same form.
        Mesh shape = new Whittler((int)(height * 10f)).Turn(
            new Vector3(peak.X, 0f, peak.Z), 7, 0.15f, new(radius, 0f, 0), new(radius * 0.76f, height * 0.36f, 0),
            new(radius * 0.5f, height * 0.58f, 0), new(radius * 0.27f, height * 0.8f, 0), new(0f, height, 0))
            .Mesh.Build();
        foreach (Vector3[] facet in shape.Triangles.Select(corner => shape.Positions[corner]).Chunk(3))
        {
            float level = facet.Average(corner => corner.Y);
            // Snow starts at 68% of the height, but no higher than 4.3 and no lower than 3, give
            // or take 0.3: at 4.3 for a peak of 8, at 3.67 for one of 5.4, at 3 for one of 3.2.
            Color color = level > MathF.Max(MathF.Min(SnowLine, height * 0.68f), 3f) + cut.Stray(0.3f)
                ? Color.Hex(Snow)
                : Color.Lerp(Color.Hex(Rock), Color.Hex(Crag), level / SnowLine).Shaded(1f + cut.Stray(0.07f));
            cut.Mesh.Triangle(facet[0], facet[1], facet[2], color);
        }
    }

    private readonly record struct Peak(float X, float Z, float Height);
}
