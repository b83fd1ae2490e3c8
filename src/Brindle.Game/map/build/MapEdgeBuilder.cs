namespace Brindle.Map;

/// <summary>Places the map base and fills the shore between its rim and the outer territories.</summary>
internal sealed class MapEdgeBuilder(RegionMapInterfaceSystemArgs args, Dictionary<int3, TerritoryGround> grounds)
{
    // In cell radii: a facet wholly this near a territory lies inland, and this near a cell off the grid, out at sea.
    private const float InlandReach = 1.05f;
    private const float SeaReach = 0.8f;

    private const float OnSideTolerance = 0.01f;

    /// <summary>Builds both around the view of the first cell, and returns the shore's mesh.</summary>
    public Mesh Build(TerritoryInterfaceHandler firstView)
    {
        MapEdgeComposer rim = args.graphicsData.mapBase.Instantiate();
        Transform mapBase = rim.Transform;
        mapBase.Position = firstView.Transform.Position with { Y = (firstView.VerticalLimits.X + firstView.VerticalLimits.Y) / 2f };
        mapBase.LocalScale = new Vector3(args.graphicsData.GetBaseMapUniformScaleFromGridCellSize(args.mapData.CellSize));
        List<Vector3> points = [.. rim.GetVertexDataForWorldSpace(), .. grounds.Keys.SelectMany(OuterPointsOf)];
        rim.Remove();

        Mesh shore = Facet.ToMesh(KeepShore(Facet.AllOf(new Triangulation(points))), mapBase.InverseTransformPoint);
        new SceneObject("Shore", mapBase).Add(new MeshRenderer { Mesh = shore, Material = args.graphicsData.borderMaterial });
        return shore;
    }

    private static bool LiesOn(HexHull.Edge side, Vector3 point) =>
        (point - side.pi).XZ().Length() + (point - side.pf).XZ().Length() - (side.pf - side.pi).XZ().Length() < OnSideTolerance;

    private static bool LiesWithin(Facet facet, List<Vector3> centres, float radius) => centres.Exists(centre =>
        MathUtil.IsPointInCylinder(centre, Space.Up, radius, facet.A)
        && MathUtil.IsPointInCylinder(centre, Space.Up, radius, facet.B)
        && MathUtil.IsPointInCylinder(centre, Space.Up, radius, facet.C));

    /// <summary>A territory's outline points on the sides where it has no neighbour.</summary>
    private IEnumerable<Vector3> OuterPointsOf(int3 key)
    {
        List<HexHull.Edge> outerSides = [.. Enum.GetValues<HexPointyDirection>()
            .Where(side => !grounds.ContainsKey(HexGrid.GetNeighbor(key, side)))
            .Select(side => args.hullTessellationControl[key].GetEdgeFromHexDir(side))];
        return grounds[key].Outline.Where(point => outerSides.Exists(side => LiesOn(side, point)));
    }

    // The triangulation fills the whole convex hull, the island and its bays included.
    private List<Facet> KeepShore(List<Facet> facets)
    {
        float longestSide = args.graphicsData.GetMaxTriangelSideSize(args.mapData.CellSize);
        float radius = args.mapData.CellRadius;
        (List<Vector3> land, List<Vector3> sea) = ([.. args.positions.Values], CentresAroundGrid());
        return facets.FindAll(facet => facet.LongestSide < longestSide
            && !LiesWithin(facet, land, InlandReach * radius)
            && !LiesWithin(facet, sea, SeaReach * radius));
    }

    private List<Vector3> CentresAroundGrid()
    {
        (int width, int height) = args.mapData.GridDensity;
        Vector2 hexSize = HexGrid.GetHexSize(args.mapData.CellRadius);
        List<int2> offsets = [];
        for (int row = 0; row < height; row++)
            offsets.AddRange(new int2(-1, row), new int2(width, row));
        for (int column = 0; column < width; column++)
            offsets.AddRange(new int2(column, -1), new int2(column, height));
        return offsets.ConvertAll(offset => HexGrid.GetHexOffsetPosition(args.origin, offset, hexSize));
    }
}
