/*
 * Builds the stage that a fight takes place on, as an asset whose factory carves one mesh and
 * returns a template. Carve runs before the template's own function, so all copies made from one
 * template share that mesh, while Assemble gives each copy its own renderer, anchors and dust
 * burst. Carve stacks bands for the slab and the ring, and Pave fills the outlines they leave
 * open. Heights are all offsets from the same floor constant, so anchors and ground move together
 * when it changes.
 */
using Brindle.Content.Materials;
using Brindle.Content.Tables;
using static Brindle.Content.Models.SceneryModel;

namespace Brindle.Content.Models;

/// <summary>The combat stage: a slab of the territory's own ground with a trodden ring, and tusks around it.</summary>
public static class Arena
{
    // Just above the highest ground, and deep enough to fill the hole that the hidden ground leaves.
    private const float Floor = 2.2f, Foot = -2.2f;
    private const float AlphaScale = 2.8f, PredatorScale = 2.4f;
    private const float RingRadius = 4.7f;

    public static AssetReference Stage { get; } = new AssetReference<Template<CombatBaseController>>("map/arena", () =>
    {
        Mesh mesh = Carve();
        return new(parent => Assemble(new SceneObject("Arena", parent), mesh));
    });

    private static CombatBaseController Assemble(SceneObject stage, Mesh mesh) => stage.Add(new CombatBaseController
    {
        renderer = stage.Add(new MeshRenderer { Mesh = mesh, Material = IslandMaterials.Arena }),
        fighterTransform = Anchor(stage.Transform, new Vector3(2.5f, Floor, 1.2f), yaw: -80f, AlphaScale),
        predatorTransform = Anchor(stage.Transform, new Vector3(-2.4f, Floor, 1.2f), yaw: 80f, PredatorScale),
        denTransform = Anchor(stage.Transform, new Vector3(0f, Floor, -4f), yaw: 0f),
        hitGroundFX = Anchor(stage.Transform, Space.Up * Floor, yaw: 0f).Object.Add(new ParticleSystem
        {
            Burst = 36,
            Life = 1.3f,
            Radius = 6f,
            Speed = new Vector2(9f, 3f),
            Drag = 3f,
            StartSize = 2f,
            EndSize = 5f,
            StartColor = Color.Hex(0xF3E6C8, 0.85f),
            EndColor = Color.Hex(0xE0CFA8, 0f),
        }),
    });

    private static Mesh Carve()
    {
        var cut = new Whittler();
        // The radius comes from the map settings, so the slab keeps to the size of a cell; the
        // ring inside has a fixed radius.
        float radius = MapSettings.CreateMap().CellRadius;
        Vector3[] Hexagon(float inset, float height) => MeshBuilder.Ring(Space.Up * height, radius - inset, 6);
        cut.Mesh.Band(Hexagon(0f, Foot), Hexagon(0f, Floor - 0.3f), Color.Hex(0x6E4A38))
            .Band(Hexagon(0f, Floor - 0.3f), Hexagon(0.25f, Floor + 0.1f), Color.Hex(0xB8362B))
            .Band(Hexagon(0.25f, Floor + 0.1f), Hexagon(0.7f, Floor + 0.1f), Color.Hex(0xF0604D))
            .Band(Hexagon(0.7f, Floor + 0.1f), Hexagon(0.8f, Floor - 0.1f), Color.Hex(0x8A2A24));
        Pave(cut, Hexagon(0.7f, Floor - 0.1f), Color.White.WithAlpha(0f));

        Vector3[] Circle(float size, float height) => MeshBuilder.Ring(Space.Up * height, size, 14);
        // The rim starts 0.02 above the paved hexagon, which lies at Floor - 0.1, and climbs to
        // Floor, so the two surfaces never share a plane.
        cut.Mesh.Band(Circle(RingRadius + 0.3f, Floor - 0.08f), Circle(RingRadius, Floor), Color.Hex(0xFFF3D6));
        Pave(cut, Circle(RingRadius, Floor), Color.Hex(0xD8AE7C, 0.8f));
        // Six tusks, at 0, 60 and so on to 300 degrees. Each bulges outwards from 0.9 to 0.5
        // inside the radius, then bends in to 1.3.
        for (float angle = 0f; angle < 360f; angle += 60f)
        {
            cut.Limb(
                0xFFF6DF, 0.55f, 0f, Whittler.Around(angle, radius - 0.9f, Floor - 0.1f),
                Whittler.Around(angle, radius - 0.5f, Floor + 1.1f),
                Whittler.Around(angle, radius - 1.3f, Floor + 2.4f));
        }

        return cut.Mesh.Build();
    }

    private static void Pave(Whittler cut, Vector3[] outline, Color color)
    {
        // The centre takes its height from the first point, so the outline must be level and not
        // empty.
        var middle = new Vector3(0f, outline[0].Y, 0f);
        Vector3[] inner = Array.ConvertAll(outline, point => Vector3.Lerp(middle, point, 0.55f + cut.Stray(0.15f)));
        for (int i = 0; i < outline.Length; i++)
        {
            // The remainder closes the loop: in a hexagon, point 5 is joined to point 0.
            int next = (i + 1) % outline.Length;
            cut.Mesh.Triangle(outline[i], outline[next], inner[i], color.Shaded(1f + cut.Stray(0.035f)))
                .Triangle(outline[next], inner[next], inner[i], color.Shaded(1f + cut.Stray(0.035f)))
                .Triangle(inner[i], inner[next], middle, color.Shaded(0.95f + cut.Stray(0.035f)));
        }
    }
}
