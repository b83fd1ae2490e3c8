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

    private JobHandle m_ComputeHandle;

    /// <summary>
    /// Starts the work on the workers. The tables must not be read before <see cref="ComputeAwaiter"/> ends.
    /// </summary>
    /// <param name="delaunayPoints">Every point of each cell, its corners first.</param>
    public void AsyncCompute(
        uint[] seeds,
        Dictionary<int3, Vector3> positions,
        out Dictionary<int3, List<Vector3>> delaunayPoints,
        out Dictionary<int3, List<Vector3>> innerPoints,
        out Dictionary<int3, HexHull> hulls)
    {
        JobControlPointData job = BuildTessellationPoints(seeds, positions);
        (delaunayPoints, innerPoints, hulls) =
            (job.DelaunayControlPoints, job.InnerControlPoints, job.ConvexHullPoints);
    }

    /// <summary>Lets frames run until the points are ready; ends at once when nothing was started.</summary>
    public async Task ComputeAwaiter()
    {
        while (!m_ComputeHandle.IsCompleted)
            await Delay.NextFrame(Scenes.Lifetime);
        m_ComputeHandle.Complete();
    }

    private JobControlPointData BuildTessellationPoints(uint[] seeds, Dictionary<int3, Vector3> positions)
    {
        var job = new JobControlPointData
        {
            Origin = origin,
            Relief = new NoiseMap(noiseData.GetNoise(), noiseData.OutputResolution, originRect, boundingSize),
            Seeds = seeds,
            GridSize = mapData.GridDensity,
            ControlGridSize = gridCellSize,
            CellDiameter = 2f * mapData.CellRadius,
            RegionPositions = positions,
        };
        m_ComputeHandle = Job.Schedule(job, mapData.GridDensityCount(), BatchSize);
        return job;
    }
}
