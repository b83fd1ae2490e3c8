using Brindle.Content.Materials;

namespace Brindle.Content.Models;

/// <summary>
/// The sea around the island, in facets that grow with their distance from it. Modelled in world space.
/// </summary>
/// <remarks>
/// Each vertex tells the shader how far it is from the waterline (u) and, as a facet's last corner, that facet's
/// place in the swell (v).
/// </remarks>
public static class Sea
{
    public const float Level = -3.4f;

    private const float CliffFoot = 1.35f;
    private const float WidestBeach = 2.6f;
    private const float FurthestStack = 20f;
    private const float HiddenByCliffs = 2.4f;

    /// <summary>Facets this far under the land are left out.</summary>
    private const float HiddenDepth = -2f;

    /// <summary>How far apart the vertices are, up to a distance from the coast, and the wedges of that belt.</summary>
    private static readonly (float Spacing, float UpTo, int Wedges)[] s_Belts =
        [(1.9f, 7f, 32), (3.6f, 30f, 24), (6.5f, 90f, 16), (70f, 600f, 8)];

    private static readonly Lazy<Mesh> s_Mesh = new(BuildMesh);

    public static AssetReference<Template<WaterController>> Ocean { get; } =
        new("map/ocean", () => TemplateOf(s_Mesh.Value)) { MadeOffThread = true };

    private static Template<WaterController> TemplateOf(Mesh mesh) => new(parent =>
    {
        var ocean = new SceneObject("Ocean", parent);
        ocean.Transform.Position = Vector3.Zero;
        // It reaches far beyond any view the map's camera allows.
        MeshRenderer surface =
            ocean.Add(new MeshRenderer { Mesh = mesh, Material = IslandMaterials.Sea, FillsView = true });
        return ocean.Add(new WaterController { renderer = surface });
    });

    private static Mesh BuildMesh()
    {
        // The triangulation carries each point's distance from the cliffs as its height.
        var facets = new Triangulation(ScatterPoints());
        var random = new Xorshift(3);
        List<(int A, int B, int C, float Phase)> shown = [];
        foreach ((int a, int b, int c) in facets.Triangles)
        {
            float phase = random.NextFloat();
            if (MathF.Max(facets.Vertices[a].Y, MathF.Max(facets.Vertices[b].Y, facets.Vertices[c].Y)) > HiddenDepth)
                shown.Add((c, b, a, phase));
        }

        // Neighbours drawn one after another find their shared corners among those just shaded. Each belt round the
        // coast is cut into wedges, so that a run of facets is a short stretch of the belt whose box hides little else.
        var sea = new SeaBuilder(facets.Vertices);
        foreach (var run in shown.GroupBy(facet => PieceOf(facets.Vertices[facet.A])).OrderBy(run => run.Key))
        {
            sea.BeginPiece();
            foreach ((int a, int b, int c, float phase) in run.OrderBy(facet => PlaceOnCurve(facets.Vertices[facet.A])))
                sea.Facet(a, b, c, phase);
        }

        return sea.Build();
    }

    /// <summary>The belt and the wedge of it that a point lies in, in the order in which they are drawn.</summary>
    private static int PieceOf(Vector3 point)
    {
        // A point's height is its distance from the cliffs.
        int belt = Array.FindIndex(s_Belts, belt => point.Y <= belt.UpTo);
        belt = belt < 0 ? s_Belts.Length - 1 : belt;
        return belt * 100 + Coastline.WedgeOf(point.XZ(), s_Belts[belt].Wedges);
    }

    /// <summary>A point's place along a curve that fills the sea square by square, about a facet at a time.</summary>
    private static long PlaceOnCurve(Vector3 point)
    {
        const int Middle = 1 << 15;
        (int x, int z) = ((int)(point.X / s_Belts[0].Spacing) + Middle, (int)(point.Z / s_Belts[0].Spacing) + Middle);
        long place = 0;
        for (int bit = 0; bit < 16; bit++)
            place |= (long)((x >> bit & 1) | (z >> bit & 1) << 1) << (2 * bit);
        return place;
    }

    private static List<Vector3> ScatterPoints()
    {
        Vector3[] foot = [.. Coastline.Rim.Where((_, i) => i % 2 == 0).Select(point => point.Out(CliffFoot, 0f))];
        (var coast, Vector2 island) = (new GroundPolygon(foot), Bounds.Around(foot).Extents.XZ());
        var random = new Xorshift(5);
        List<Vector3> points = [];
        float from = 3f * HiddenDepth;
        foreach ((float spacing, float upTo, _) in s_Belts)
        {
            foreach (Vector2 spot in Lattice(island + new Vector2(upTo + FurthestStack), spacing))
            {
                Vector2 point =
                    spot + new Vector2(random.NextFloat(-0.3f, 0.3f), random.NextFloat(-0.3f, 0.3f)) * spacing;
                float distance = MathF.Min(coast.SignedDistance(point), DistanceToStacks(point));
                if (distance > from + 0.3f * spacing && distance <= upTo)
                    points.Add(point.AtHeight(distance));
            }

            from = upTo;
        }

        return points;
    }

    private static float DistanceToStacks(Vector2 point) =>
        Coastline.Stacks.Min(stack => MathF.Max(0f, Vector2.Distance(point, stack.Centre) - stack.Radius));

    private static IEnumerable<Vector2> Lattice(Vector2 extents, float spacing)
    {
        for (int row = 0; row * spacing < 2f * extents.Y; row++)
        {
            for (float x = (row & 1) * spacing / 2f; x < 2f * extents.X; x += spacing)
                yield return new Vector2(x, row * spacing) - extents;
        }
    }

    /// <summary>How far a point is from the waterline, and no place in the swell yet.</summary>
    private static Vector2 SurfAt(Vector3 point)
    {
        // Sandbanks and deeps keep the shallows from being an even halo.
        float shelf = Scalar.Lerp(1f, 0.55f + 0.9f * Coastline.Pattern(point.XZ(), 14f), point.Y / 6f);

        // The far coast hides the foot of its cliffs from the camera, so its surf stands further out.
        float hidden = HiddenByCliffs * Scalar.SmoothStep(-15f, -30f, point.Z)
            * Scalar.Clamp01(DistanceToStacks(point.XZ()) / 10f);
        float fromWaterline = point.Y * shelf - WidestBeach * Coastline.Beach(point.XZ()) - hidden;
        return new Vector2(fromWaterline, 0f);
    }

    /// <summary>
    /// Shares the corners of neighbouring facets, which spares the vertex stage most of its work. A facet's place in
    /// the swell rides on its last corner, which the shader reads flat, so each facet still has a corner of its own.
    /// </summary>
    private sealed class SeaBuilder(IReadOnlyList<Vector3> points)
    {
        private readonly List<Vector3> m_Positions = [];
        private readonly List<Vector2> m_Surf = [];
        private readonly List<int> m_Corners = [];
        private readonly List<int> m_PieceStarts = [];
        private readonly int[] m_Shared = [.. points.Select(_ => -1)];
        private readonly bool[] m_Claimed = new bool[points.Count];

        /// <summary>Adds a facet whose corners are given clockwise from above.</summary>
        public void Facet(int a, int b, int c, float phase)
        {
            // A corner whose vertex no facet has claimed yet can carry this one's phase.
            (a, b, c) = !m_Claimed[a] ? (b, c, a) : !m_Claimed[b] ? (c, a, b) : (a, b, c);
            int own = m_Claimed[c] ? Add(c) : Shared(c);
            m_Claimed[c] = true;
            m_Surf[own] = m_Surf[own] with { Y = phase };
            m_Corners.AddRange([Shared(a), Shared(b), own]);
        }

        /// <summary>Starts a run of facets that is culled apart from the rest.</summary>
        public void BeginPiece() => m_PieceStarts.Add(m_Corners.Count);

        public Mesh Build() => new()
        {
            Positions = [.. m_Positions],
            Uvs = [.. m_Surf],
            Triangles = [.. m_Corners],
            PieceStarts = [.. m_PieceStarts],
        };

        private int Shared(int point) => m_Shared[point] >= 0 ? m_Shared[point] : m_Shared[point] = Add(point);

        private int Add(int point)
        {
            m_Positions.Add(points[point] with { Y = Level });
            m_Surf.Add(SurfAt(points[point]));
            return m_Positions.Count - 1;
        }
    }
}
