namespace Brindle.Map;

/// <summary>Places the map base and fills the shore between its rim and the outer territories.</summary>
internal sealed class MapEdgeBuilder(RegionMapInterfaceSystemArgs args, Dictionary<int3, TerritoryGround> grounds)
{
    private const float OnSideTolerance = 0.01f;

    /// <summary>The least distance from a point in the middle of the shore to any other.</summary>
    private const float Spacing = 1f;

    private const int ShoreFacetsPerRun = 60;

    /// <summary>Builds both around the view of the first cell, and returns the meshes that it made.</summary>
    /// <remarks>The shore's facets are worked out on a worker, since they take long and touch no scene.</remarks>
    public async Task<Mesh[]> Build(TerritoryInterfaceHandler firstView, IslandGround ground, CancellationToken scene)
    {
        MapEdgeComposer composer = args.graphicsData.mapBase.Instantiate();
        Transform mapBase = composer.Transform;
        float height = (firstView.VerticalLimits.X + firstView.VerticalLimits.Y) / 2f;
        mapBase.Position = firstView.Transform.Position with { Y = height };
        mapBase.LocalScale =
            new Vector3(args.graphicsData.GetBaseMapUniformScaleFromGridCellSize(args.mapData.CellSize));
        List<Vector3> rim = composer.GetVertexDataForWorldSpace();
        Mesh? floor = composer.Floor is { } under ? ground.LayFloor(under, composer.FloorHeight) : null;
        composer.Remove();

        Func<Vector3, Vector3> toBase = Matrix4x4.Invert(mapBase.LocalToWorld, out Matrix4x4 inverse)
            ? point => Vector3.Transform(point, inverse)
            : _ => Vector3.Zero;
        Mesh mesh = await Job.Run(() => ShoreMesh(rim, toBase)).WaitAsync(scene);
        ground.MakeShore(mesh, args.graphicsData.shoreGrayed);
        var shore = new SceneObject("Shore", mapBase);
        shore.Add(new MeshRenderer { Mesh = mesh, Material = ground.Material });
        return floor is null ? [mesh] : [mesh, floor];
    }

    private Mesh ShoreMesh(List<Vector3> rim, Func<Vector3, Vector3> toBase)
    {
        // The triangulation fills the whole convex hull, the island and its bays included.
        var coast = new GroundPolygon(rim);
        List<Facet> facets = Facet.AllOf(new Triangulation(ShorePoints(rim)))
            .FindAll(facet => coast.Contains(facet.Centre.XZ()) && !IsInland(facet));

        // The shore rings the island, so in runs taken round it each half of the picture leaves out the other's.
        Vector2 middle = rim.Aggregate(Vector2.Zero, (sum, point) => sum + point.XZ()) / rim.Count;
        facets.Sort((a, b) => Turn(a).CompareTo(Turn(b)));
        Mesh mesh = Facet.ToMesh(facets, toBase, args);
        mesh.TrianglesPerPiece = ShoreFacetsPerRun;
        return mesh;

        float Turn(Facet facet)
        {
            Vector2 fromMiddle = facet.Centre.XZ() - middle;
            return MathF.Atan2(fromMiddle.Y, fromMiddle.X);
        }
    }

    private static float Apart(Vector3 a, Vector3 b) => (a - b).XZ().Length();

    private static bool LiesOn(HexHull.Edge side, Vector3 point) =>
        Apart(point, side.pi) + Apart(point, side.pf) - Apart(side.pi, side.pf) < OnSideTolerance;

    /// <summary>The rim, the land's outline and, where they are far apart, points that keep the facets small.</summary>
    private List<Vector3> ShorePoints(List<Vector3> rim)
    {
        List<Vector3> land = [.. grounds.Keys.SelectMany(OuterPointsOf)];
        List<Vector3> points = [.. rim, .. land];
        foreach (Vector3 outer in rim)
        {
            Vector3 inner = land.MinBy(point => Apart(point, outer));
            Vector3 middle = (inner + outer) / 2f;
            if (points.TrueForAll(point => Apart(point, middle) >= Spacing))
                points.Add(middle with { Y = Scalar.Lerp(inner.Y, outer.Y, 0.35f) });
        }

        return points;
    }

    /// <summary>A territory's outline points on the sides where it has no neighbour.</summary>
    private IEnumerable<Vector3> OuterPointsOf(int3 key)
    {
        List<HexHull.Edge> outerSides = [.. Enum.GetValues<HexPointyDirection>()
            .Where(side => !grounds.ContainsKey(HexGrid.GetNeighbor(key, side)))
            .Select(side => args.hullTessellationControl[key].GetEdgeFromHexDir(side))];
        return grounds[key].Outline.Where(point => outerSides.Exists(side => LiesOn(side, point)));
    }

    private bool IsInland(Facet facet) =>
        facet.LongestSide >= args.graphicsData.GetMaxTriangelSideSize(args.mapData.CellSize)
        || grounds.ContainsKey(HexGrid.KeyAt(facet.Centre, args.origin, args.mapData.CellRadius));
}
