namespace Brindle.Map;

/// <summary>The mask of the island's biomes, a channel for each, from which the ground's shaders blend them.</summary>
internal sealed class RegionTexture : IDisposable
{
    private const string TextureName = "TexLayers";
    private const string SizeName = "VecMapSize";
    private const float Hardness = 0.95f;
    private const int CellsInBatch = 8;
    private const int RowsInBatch = 12;

    private readonly Texture m_Texture = new(1024, 640);

    /// <summary>Paints the mask on the workers.</summary>
    public async Task Paint(RegionMapInterfaceSystemArgs args)
    {
        var locate = new JobGetUVsFromGridCenters
        {
            TerritoriesPositions = args.positions,
            TerritoriesUVs = new (int3, Vector2)[args.mapData.GridDensityCount()],
            GridDensity = args.mapData.GridDensity,
            OriginBoundingBox = args.hexGridOriginUV,
            BoundingBoxSize = args.hexGridUVSize,
        };
        var paint = new JobSetTextureColor
        {
            Texture = m_Texture,
            EllipseParams = new Vector2(args.mapData.CellRadius) / args.hexGridUVSize,
            Hardness = Hardness,
            TerritoriesUVs = locate.TerritoriesUVs,
            TerritoriesData = args.regionSystem.Territories.ToDictionary(),
        };
        JobHandle located = Job.Schedule(locate, locate.TerritoriesUVs.Length, CellsInBatch);
        JobHandle cleared = Job.Schedule(new JobClearTextureColor(m_Texture), located);
        // Awaited without holding the main thread, so that frames go on while the workers paint.
        await Job.Schedule(paint, m_Texture.Height, RowsInBatch, cleared).Finished;
        m_Texture.Apply();
    }

    /// <summary>Shows the mask to every shader.</summary>
    public void Publish(Vector2 mapSize)
    {
        Shader.Globals.SetTexture(TextureName, m_Texture);
        Shader.Globals.SetVector(SizeName, new Vector4(2f * mapSize, 0f, 0f));
    }

    public void Dispose()
    {
        if (Shader.Globals.GetTexture(TextureName) == m_Texture)
            Shader.Globals.SetTexture(TextureName, null);
        m_Texture.Dispose();
    }
}
