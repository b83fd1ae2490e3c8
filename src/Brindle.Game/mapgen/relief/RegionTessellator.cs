namespace Brindle.MapGen;

/// <summary>Scatters the points that each territory's mesh is made from, with heights from 0 to 1.</summary>
/// <param name="gridCellSize">Control points along each side of a cell.</param>
/// <param name="origin">The centre of cell (0, 0).</param>
/// <param name="originRect">The corner of the rectangle that the noise map is laid over.</param>
/// <param name="boundingSize">That rectangle's extent.</param>
public sealed class RegionTessellator(
    int gridCellSize, Vector3 origin, Vector3 originRect, Vector2 boundingSize, GMapData mapData, NoiseData noiseData)
{
    private const int BatchSize = 8;

    /// <summary>
    /// Scatters the points on the workers, the noise map first, and lets frames run meanwhile.
    /// </summary>
    public async Task<TessellationPoints> Compute(uint[] seeds, Dictionary<int3, Vector3> positions)
    {
        NoiseMap relief = await Job.Run(() =>
            new NoiseMap(noiseData.GetNoise(), noiseData.OutputResolution, originRect, boundingSize));
        var job = new JobControlPointData
        {
            Origin = origin,
            Relief = relief,
            Seeds = seeds,
            GridSize = mapData.GridDensity,
            ControlGridSize = gridCellSize,
            CellDiameter = 2f * mapData.CellRadius,
            RegionPositions = positions,
        };
        JobHandle scattering = Job.Schedule(job, mapData.GridDensityCount(), BatchSize);
        while (!scattering.IsCompleted)
            await Delay.NextFrame(Scenes.Lifetime);
        scattering.Complete();
        return new TessellationPoints(job.DelaunayControlPoints, job.InnerControlPoints, job.ConvexHullPoints);
    }
}

/// <summary>The points of each cell.</summary>
/// <param name="Delaunay">Every point of each cell, its corners first.</param>
public sealed record TessellationPoints(
    Dictionary<int3, List<Vector3>> Delaunay,
    Dictionary<int3, List<Vector3>> Inner,
    Dictionary<int3, HexHull> Hulls);
