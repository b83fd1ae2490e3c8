/*
 * Builds the models of the dwellings: a mesh for the house and one for the den, and templates that
 * show both. Style makes the two meshes in its outer function, and the inner one, which runs per
 * copy, only hangs them under a new Dwelling, so copies share their geometry. Cottage puts a house
 * together from two calls to Wing, while Nest shapes the den with a Whittler. The style's name is
 * part of its asset key.
 */
using static Brindle.Content.Models.Whittler;

namespace Brindle.Content.Models;

/// <summary>The den, and the styles of house from which each match draws one.</summary>
public static class Dwellings
{
    private const int Plaster = 0xFFF0CC, Chimney = 0xE9DFCB, Timber = 0x6E4630, Doorway = 0x33221C;

    public static IReadOnlyList<AssetReference> Styles { get; } =
    [
        Style("terracotta", roof: 0xE8553A, wingRoof: 0xF08A4B),
        Style("slate", roof: 0x4A86D8, wingRoof: 0x6FB0EE),
        Style("teal", roof: 0x1FAFB0, wingRoof: 0xE8553A),
    ];

    private static AssetReference<Template<Dwelling>> Style(string name, int roof, int wingRoof) =>
        new AssetReference<Template<Dwelling>>($"dwellings/{name}", () =>
        {
            (Mesh house, Mesh den) = (Cottage(Color.Hex(roof), Color.Hex(wingRoof)), Nest());
            return new(parent =>
            {
                var dwelling = new SceneObject("Dwelling", parent);
                return dwelling.Add(new Dwelling
                {
                    houseLook = SceneryModel.Show("House", dwelling.Transform, house, shadow: 1.9f).Object,
                    denLook = SceneryModel.Show("Den", dwelling.Transform, den, shadow: 1.9f).Object,
                });
            });
        });

    /// <summary>A ring of earth and sticks around a clutch of eggs, which reads from every side.</summary>
    private static Mesh Nest()
    {
        const int Shell = 0xFFFBEE, Speckle = 0x8FDCCB;
        // The heights rise to the rim at 0.6 and then fall to 0.15 in the middle, so the last two
        // tiers line the inside of a bowl.
        Whittler cut = new Whittler().Turn(
            default, 8, 0.05f, new(1.45f, -0.3f, 0x6B452C), new(1.2f, 0.6f, 0xB07C48), new(0.85f, 0.55f, 0x8A5A36),
            new(0f, 0.15f, Doorway));
        for (float angle = 0f; angle < 360f; angle += 120f)
        {
            // The bowl is about 0.34 high at 0.4 from the middle, so an egg whose foot is at 0.3
            // sits slightly sunk in it.
            cut.Turn(
                Around(angle, 0.4f, 0.3f), 5, 0f, new(0.26f, 0f, Speckle), new(0.38f, 0.35f, Shell),
                new(0.25f, 0.72f, Shell), new(0f, 0.86f, Shell));
        }

        for (float angle = 0f; angle < 360f; angle += 60f)
            cut.Limb(Timber, 0.17f, 0f, Around(angle, 1.1f, 0.55f), Around(angle + 48f, 1.65f, 0.85f));
        return cut.Mesh.Build();
    }

    /// <summary>Square, where all that grows is round, so that a village reads from afar.</summary>
    private static Mesh Cottage(Color roof, Color wingRoof)
    {
        var mesh = new MeshBuilder();
        // The chimney comes before the wings because Wing leaves its own Placement set on the
        // builder.
        mesh.Column(new Vector3(-0.35f, 1.2f, -0.4f), 0.22f, 0.22f, 1.25f, 4, Color.Hex(Chimney));
        Wing(mesh, Matrix4x4.CreateScale(0.9f, 1.05f, 1.1f), roof);
        // Scaled, turned and only then moved, the side wing's gables lie at x = 0.7 ± 0.45. One
        // stands out past the main wall at 0.63, and the other is hidden inside the house.
        Wing(
            mesh,
            Matrix4x4.CreateScale(0.64f) * Matrix4x4.CreateRotationY(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(0.7f, 0f, -0.15f),
            wingRoof);
        return mesh.Build();
    }

    // Built as two like halves, since a house may face any way.
    private static void Wing(MeshBuilder mesh, Matrix4x4 placement, Color roof)
    {
        const float Half = 0.7f, Sunk = -0.4f, Eaves = 1.15f, Ridge = 1.9f, Overhang = 0.82f, Pane = Half + 0.02f;
        (Color wall, Color dark) = (Color.Hex(Plaster), Color.Hex(Doorway));
        foreach (float turn in (float[])[0f, MathF.PI])
        {
            // The half turn comes first, so that it goes round the wing's own axis and not round
            // the house's.
            mesh.Placement = Matrix4x4.CreateRotationY(turn) * placement;
            mesh.Polygon(
                [new(Half, Sunk, Half), new(Half, Eaves, Half), new(0f, Ridge, Half), new(-Half, Eaves, Half),
                    new(-Half, Sunk, Half)], wall);
            mesh.Quad(
                new(Half, Sunk, -Half), new(Half, Eaves, -Half), new(Half, Eaves, Half), new(Half, Sunk, Half), wall);
            // At the wall, x = 0.7, this slope is about 1.2 high, which clears the eaves at 1.15.
            mesh.Quad(
                new(Overhang, Eaves - 0.08f, Overhang), new(Overhang, Eaves - 0.08f, -Overhang),
                new(0f, Ridge + 0.05f, -Overhang), new(0f, Ridge + 0.05f, Overhang), roof);
            mesh.Quad(
                new(0.22f, 0f, Pane), new(0.22f, 0.8f, Pane), new(-0.22f, 0.8f, Pane), new(-0.22f, 0f, Pane), dark);
            mesh.Quad(
                new(Pane, 0.35f, -0.2f), new(Pane, 0.7f, -0.2f), new(Pane, 0.7f, 0.2f), new(Pane, 0.35f, 0.2f), dark);
        }
    }
}
