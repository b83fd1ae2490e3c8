using static Brindle.MapGen.NoiseUtil;

namespace Brindle.MapGen;

/// <summary>The settings of the island's relief.</summary>
public sealed class NoiseData
{
    public const int LIMIT_REGIONS = 8;

    /// <summary>Noise texels, and control points, along each side of a cell.</summary>
    public int cellDensity = 20;
    public int2 gridSize = new(10, 10);
    public float MaximumHeight;
    public NoiseAlgorithm NoiseProc;

    /// <summary>Texels to one unit of noise.</summary>
    public float Scale;

    /// <summary>Set to the master seed before each world is generated.</summary>
    public int Seed;
    public int Octaves = 1;

    /// <summary>The amplitude factor from one octave to the next.</summary>
    public float Persistence;

    /// <summary>The frequency factor from one octave to the next.</summary>
    public float Lacunatiry;
    public Vector2 Offset;

    /// <summary>Reshapes the heights, as strongly as <see cref="blendingWeight"/> says.</summary>
    public Curve curveHeightControl = new(_ => 0f);
    public float blendingWeight = 0.5f;

    /// <summary>Named height limits; of too many, the first ones and the last are kept.</summary>
    public IReadOnlyList<MapRegion> Regions
    {
        get;
        init => field = value.Count > LIMIT_REGIONS ? [.. value.Take(LIMIT_REGIONS - 1), value[^1]] : value;
    } = [];

    /// <summary>The noise map's width and height, in texels.</summary>
    public int2 OutputResolution => new(cellDensity * gridSize.x, cellDensity * gridSize.y);

    /// <summary>The noise map, row by row, each texel from 0 to 1.</summary>
    public float[] GetNoise()
    {
        const VORONOI_DISTANCE Distance = VORONOI_DISTANCE.EUCLIDIAN;
        const VORONOI_COMBINATION Combination = VORONOI_COMBINATION.D1_D0;
        (int x, int y) = (OutputResolution.x, OutputResolution.y);
        return NoiseProc switch
        {
            NoiseAlgorithm.SIMPLEX => SimplexNoise2D(Seed, x, y, Octaves, Scale, Persistence, Lacunatiry, Offset),
            NoiseAlgorithm.VALUE => ValueNoise2D(Seed, x, y, Octaves, Scale, Persistence, Lacunatiry, Offset),
            NoiseAlgorithm.VORONOI => VoronoiNoise2D(
                Seed, x, y, Octaves, Scale, Persistence, Lacunatiry, Offset, Distance, Combination),
            NoiseAlgorithm.WORLEY => WorleyNoise2D(
                Seed, x, y, Octaves, Scale, Persistence, Lacunatiry, Offset, jitter: 1f, Distance, Combination),
            _ => PerlinNoise2D(Seed, x, y, Octaves, Scale, Persistence, Lacunatiry, Offset),
        };
    }

    /// <summary>The height in the world of a noise value.</summary>
    public float GetNoiseforHeight(float height) =>
        MaximumHeight * Scalar.LerpUnclamped(height, curveHeightControl.Evaluate(height), blendingWeight);

    /// <summary>A point whose height is a noise value, at its height in the world.</summary>
    public Vector3 Raise(Vector3 point) => point with { Y = GetNoiseforHeight(point.Y) };

    public readonly record struct MapRegion(string Key, float Limit);
}
