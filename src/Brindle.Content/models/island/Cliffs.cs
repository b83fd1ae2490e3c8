/*
 * Builds one mesh for the cliffs, boulders and sea stacks from the Coastline's rim, and a template
 * that places it in a scene with a hidden floor. BuildMesh runs once, when the class is
 * initialised: it hangs rings of points below the rim, joins them into strata, scatters the
 * boulders, adds the stacks, and finally sorts the triangles by stretch of coast. Points are
 * worked out in world space and stored relative to MapSettings.FirstCell. A single random
 * generator with a fixed seed passes through all the steps, so the coast comes out the same each
 * time, and one more draw anywhere changes everything built after it.
 */
using Brindle.Content.Materials;
using Brindle.Content.Tables;

namespace Brindle.Content.Models;

/// <summary>The map base: layered cliffs under the island's rim, with boulders at their feet.</summary>
public static class Cliffs
{
    /// <summary>Deep enough to stay under the sea however high the base is set.</summary>
    private const float Bottom = Sea.Level - 1.2f;
    private const float FloorHeight = -2.4f;
    private const float BoulderChance = 0.3f;

    private static readonly Color s_Sand = Color.Hex(0xEBD6A0);
    private static readonly Color s_Turf = Color.Hex(0x8CB868);
    private static readonly Color s_Boulder = Color.Hex(0xBDB0A2);
    private static readonly Material s_Floor = new Material(IslandMaterials.Cliffs).With(Material.MainColor,
        Color.Hex(0x5E4A3A));

    /// <summary>From the rim down: how far out each ledge juts, how far down it is, and the colour above it.</summary>
    private static readonly (float Jut, float Drop, Color Color)[] s_Strata =
    [
        (0.35f, 0.16f, Color.Hex(0xA9825C)),
        (0.75f, 0.45f, Color.Hex(0xD2AE82)),
        (1.30f, 0.70f, Color.Hex(0xB08D6C)),
        (1.75f, 1.00f, Color.Hex(0x86705F)),
    ];

    /// <summary>
    /// Must stay above s_Mesh and below the colours and strata: static fields are set in the order
    /// they are written, and BuildMesh reads all of these.
    /// </summary>
    private static readonly Vector3[] s_Rim = [.. Coastline.Rim.Select(point => point.Out(0f, RimHeight(point)))];
    private static readonly Mesh s_Mesh = BuildMesh();

    public static Template<MapEdgeComposer> MapBase { get; } = new(parent =>
    {
        var mapBase = new SceneObject("Map base", parent);
        mapBase.Add(new MeshRenderer { Mesh = s_Mesh, Material = IslandMaterials.Cliffs });

        // Seen around a combat stage, for which the territory's own ground is hidden. The island shapes it.
        MeshRenderer floor = new SceneObject("Floor", mapBase.Transform)
            .Add(new MeshRenderer { Material = s_Floor, Enabled = false });
        // Shifted like the mesh, so that the composer's outline matches the drawn rim. This makes
        // a new array and leaves s_Rim in world space.
        Vector3[] rim = Array.ConvertAll(s_Rim, point => point - MapSettings.FirstCell);
        return mapBase.Add(new MapEdgeComposer
        {
            LocalSpaceVertexData = rim,
            Floor = floor,
            FloorHeight = FloorHeight - MapSettings.FirstCell.Y,
        });
    });

    /// <summary>
    /// On a cliff the rim lies between -0.2 and 0.7, and in a full cove at -1.3. With a pattern of
    /// 0.5 and a beach of 0.5 it is halfway from 0.25 to -1.3, at -0.525.
    /// </summary>
    private static float RimHeight(CoastPoint point) =>
        Scalar.Lerp(0.9f * Coastline.Pattern(point.Position, 5f) - 0.2f, -1.3f, point.Beach);

    private static Mesh BuildMesh()
    {
        var mesh = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(-MapSettings.FirstCell) };
        var random = new Xorshift(7);
        Vector3[] upper = s_Rim;
        foreach ((float jut, float drop, Color color) in s_Strata)
        {
            // The drop is a share of the way from the rim to Bottom. Its random ranges must not
            // overlap, or ledges would cross: 0.45 reaches at most 0.54, and 0.70 at least 0.56.
            // The last drop is exactly 1, so the foot is level all round.
            Vector3[] lower = [.. Coastline.Rim.Select((point, i) => point.Out(
                jut * random.NextFloat(0.7f, 1.3f),
                Scalar.Lerp(s_Rim[i].Y, Bottom, drop < 1f ? drop * random.NextFloat(0.8f, 1.2f) : 1f)))];
            AddStratum(mesh, upper, lower, color, ref random);
            // The next stratum starts from the very same points, which leaves no cracks between
            // the two.
            upper = lower;
        }

        foreach (CoastPoint point in Coastline.Rim)
        {
            // The chance is 0.345 under a cliff and 0.045 in a full cove.
            if (random.NextFloat() < BoulderChance * (1.15f - point.Beach))
                AddBoulder(mesh, point.Out(random.NextFloat(1.6f, 4.6f), Bottom), ref random);
        }

        foreach ((Vector2 centre, float radius) in Coastline.Stacks)
            AddStack(mesh, centre, radius, ref random);

        // Every ledge of one stretch of the coast is drawn together, and culled apart from the other stretches.
        Mesh built = mesh.Build();
        (built.Triangles, built.PieceStarts) = AroundTheCoast(built);
        return built;
    }

    private static (int[] Corners, int[] Starts) AroundTheCoast(Mesh mesh)
    {
        const int Stretches = 48;
        (Vector3[] positions, int[] corners) = (mesh.Positions, mesh.Triangles);
        // A triangle goes to the wedge of its first corner, so one that straddles a border is
        // still kept whole.
        var stretches = Enumerable.Range(0, corners.Length / 3)
            .GroupBy(facet => Coastline.WedgeOf(positions[corners[3 * facet]].XZ(), Stretches))
            .OrderBy(stretch => stretch.Key)
            .ToList();
        (List<int> ordered, List<int> starts) = ([], []);
        foreach (var stretch in stretches)
        {
            // Starts count corners, not triangles. A wedge without triangles gets no entry, so an
            // index here need not be the wedge's number.
            starts.Add(ordered.Count);
            foreach (int facet in stretch)
                ordered.AddRange(corners.AsSpan(3 * facet, 3));
        }

        return ([.. ordered], [.. starts]);
    }

    private static void AddStratum(MeshBuilder mesh, Vector3[] upper, Vector3[] lower, Color rock, ref Xorshift random)
    {
        for (int i = 0; i < upper.Length; i++)
        {
            int next = (i + 1) % upper.Length;
            // Both rings must have one point for each point of the rim, in the same order, for the
            // beach at i to fit.
            Color color = Color.Lerp(rock, s_Sand, 0.7f * Coastline.Rim[i].Beach);
            mesh.Triangle(lower[i], lower[next], upper[next], color.Shaded(random.NextFloat(0.94f, 1.06f)));
            mesh.Triangle(lower[i], upper[next], upper[i], color.Shaded(random.NextFloat(0.94f, 1.06f)));
        }
    }

    /// <summary>A piece of the cliffs left standing in the sea, with turf on top.</summary>
    private static void AddStack(MeshBuilder mesh, Vector2 centre, float radius, ref Xorshift random)
    {
        const int Sides = 8;
        float top = Bottom + 1.7f + 0.5f * radius;
        // Takes the generator as its own parameter because a local function cannot capture a ref
        // parameter.
        Vector3[] Ledge(float jut, float drop, ref Xorshift random)
        {
            Vector3 middle = centre.AtHeight(Scalar.Lerp(top, Bottom, drop));
            // The ring is made around the origin, so that the random factor moves each point to or
            // from the stack's axis and keeps it level. It widens from 0.8 of the radius at the
            // top to about 1.1 at the foot, turning as it goes.
            Vector3[] ring = MeshBuilder.Ring(Vector3.Zero, radius * (0.8f + 0.17f * jut), Sides, 40f * jut);
            foreach (ref Vector3 point in ring.AsSpan())
                point = middle + point * random.NextFloat(0.85f, 1.15f);
            return ring;
        }

        Vector3[] upper = Ledge(0f, 0f, ref random);
        // A ring of radius 0 is a single peak, which makes the turf a low cone.
        mesh.Band(upper, MeshBuilder.Ring(centre.AtHeight(top + 0.18f * radius), 0f, Sides), s_Turf);
        foreach ((float jut, float drop, Color color) in s_Strata)
        {
            Vector3[] lower = Ledge(jut, drop, ref random);
            mesh.Band(lower, upper, color);
            upper = lower;
        }
    }

    private static void AddBoulder(MeshBuilder mesh, Vector3 foot, ref Xorshift random)
    {
        const int Sides = 5;
        float size = random.NextFloat(0.6f, 1.1f) * random.NextFloat(0.7f, 1.3f);
        float turn = random.NextFloat(0f, 360f);
        // The foot is 1.2 below the sea, so the shoulder comes to the boulder's size less 0.1
        // above it. Even the smallest size, 0.42, shows.
        Vector3 shoulder = foot + new Vector3(random.NextFloat(-0.2f, 0.2f), 1.1f + size, 0f);
        Vector3[] waist = MeshBuilder.Ring(shoulder, 0.7f * size, Sides, turn + 25f);
        Vector3[] peak = MeshBuilder.Ring(shoulder + new Vector3(0.15f, 0.5f, -0.1f) * size, 0f, Sides);
        Color color = s_Boulder.Shaded(random.NextFloat(0.85f, 1.1f));
        mesh.Band(MeshBuilder.Ring(foot, 1.3f * size, Sides, turn), waist, color).Band(waist, peak, color);
    }
}
