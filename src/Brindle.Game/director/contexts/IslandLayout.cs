/*
 * Turns a master seed and the map's settings into the data from which the map systems start.
 * Generate is the only way to get an instance: it seeds the random sources, computes the
 * territories, tessellates their relief and then creates the cell objects. The results are shared
 * by reference with the systems that receive them.
 */
namespace Brindle.Director;

/// <summary>The island that a master seed gives: its territories, their relief and an empty object for each.</summary>
public sealed class IslandLayout
{
    private IslandLayout(Dictionary<int3, TerritoryData> territories, RegionMapInterfaceSystemArgs visuals) =>
        (Territories, Visuals) = (territories, visuals);

    public Dictionary<int3, TerritoryData> Territories { get; }

    /// <summary>Everything from which the island's views are built.</summary>
    public RegionMapInterfaceSystemArgs Visuals { get; }

    /// <summary>
    /// Each read makes a new argument object around the same collections as Visuals, so handlers
    /// added to regionGInterfaces later are seen through both.
    /// </summary>
    public RegionMapInteractionSystemArgs Interaction => new()
    {
        mapData = Visuals.mapData,
        regionSystem = Visuals.regionSystem,
        gObjCollection = Visuals.gObjCollection,
        regionGInterfaces = Visuals.regionGInterfaces,
    };

    public static async Task<IslandLayout> Generate(
        uint seed, Transform pivot, GMapData map, NoiseData noise, GMapGraphics graphics, RegionMapSystem store)
    {
        // Both sources are seeded before anything is computed, so that the layout follows from the
        // seed and not from earlier draws, such as the one that chose it.
        Chance.Seed((int)seed);
        noise.Seed = (int)seed;
        (int2 grid, Vector2 hex) = (map.GridDensity, HexGrid.GetHexSize(map.CellRadius));
        Vector3 origin = pivot.Position + new Vector3(grid.x, 0f, -grid.y) * (map.CellSize / 2f);
        Vector3 corner = origin + new Vector3(hex.X, 0f, -hex.Y) / 2f;
        // Rows of hexagons overlap by a quarter of their height, and alternate rows shift by half
        // a width. A grid of 10 by 8 thus spans 10.5 widths and 0.75 * 8 + 0.25 = 6.25 heights.
        Vector2 size = hex * new Vector2(grid.x + 0.5f, 0.75f * grid.y + 0.25f);

        new RegionDataProvider(seed, map, origin).Compute(out uint[] seeds, out var positions, out var territories);
        var tessellator =
            new RegionTessellator(noise.cellDensity, origin, corner, new Vector2(grid.x, grid.y) * hex.Y, map, noise);
        (var points, var innerPoints, var hulls) =
            await tessellator.Compute(seeds, positions).WaitAsync(Scenes.Lifetime);

        // The cells are created only here, after the tessellation has been awaited, so a scene
        // that ends during that wait gets none.
        return new IslandLayout(territories, new RegionMapInterfaceSystemArgs
        {
            parent = pivot,
            origin = origin,
            mapData = map,
            graphicsData = graphics,
            noiseData = noise,
            positions = positions,
            tessellationSamplePoints = points,
            innerTessellationSamplePoints = innerPoints,
            hullTessellationControl = hulls,
            regionSystem = store,
            hexGridOriginUV = corner + Space.Forward * size.Y,
            hexGridUVSize = size,
            seed = seed,
            regionGInterfaces = [],
            gObjCollection = HexGrid.Keys(grid).ToDictionary(key => key, key => CreateCell(key, positions[key], pivot)),
        });
    }

    private static SceneObject CreateCell(int3 key, Vector3 centre, Transform pivot)
    {
        var cell = new SceneObject($"CellObj:{key}", pivot);
        cell.Transform.Position = centre;
        return cell;
    }
}
