namespace Brindle.Map;

/// <summary>Places the map base and fills the shore between its rim and the outer territories.</summary>
internal sealed class MapEdgeBuilder(RegionMapInterfaceSystemArgs args, Dictionary<int3, TerritoryGround> grounds)
{
    /// <summary>A facet that lies wholly within this many cell radii of a territory's centre is inland.</summary>
    private const float InlandReach = 1.05f;

    private const float OnSideTolerance = 0.01f;

    /// <summary>Builds both around the view of the first cell, and returns the shore's mesh.</summary>
    public Mesh Build(TerritoryInterfaceHandler firstView)
    {
        MapEdgeComposer rim = args.graphicsData.mapBase.Instantiate();
        Transform mapBase = rim.Transform;
        mapBase.Position = firstView.Transform.Position with { Y = (firstView.VerticalLimits.X + firstView.VerticalLimits.Y) / 2f };
        mapBase.LocalScale = new Vector3(args.graphicsData.GetBaseMapUniformScaleFromGridCellSize(args.mapData.CellSize));
        List<Vector3> rimPoints = rim.GetVertexDataForWorldSpace();
        rim.Remove();

        // The triangulation fills the whole convex hull, the island and its bays included.
        var coast = new GroundPolygon(rimPoints);
        List<Facet> facets = Facet.AllOf(new Triangulation(rimPoints.Concat(grounds.Keys.SelectMany(OuterPointsOf))))
            .FindAll(facet => coast.Contains(facet.Centre.XZ()) && !IsInland(facet));
        Mesh shore = Facet.ToMesh(facets, mapBase.InverseTransformPoint, args);
        new SceneObject("Shore", mapBase).Add(new MeshRenderer { Mesh = shore, Material = args.graphicsData.borderMaterial });
        return shore;
    }

    private static bool LiesOn(HexHull.Edge side, Vector3 point) =>
        (point - side.pi).XZ().Length() + (point - side.pf).XZ().Length() - (side.pf - side.pi).XZ().Length() < OnSideTolerance;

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
        || args.positions.Values.Any(centre => IsNear(centre, facet.A) && IsNear(centre, facet.B) && IsNear(centre, facet.C));

    private bool IsNear(Vector3 centre, Vector3 point) =>
        MathUtil.IsPointInCylinder(centre, Space.Up, InlandReach * args.mapData.CellRadius, point);
}
