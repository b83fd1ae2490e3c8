/*
 * Turns a seed and a few settings into a flat array of noise, row after row. The methods named
 * after a noise only pick its generator, and FractalNoise2D does the work in two parallel passes
 * over one shared array. The first pass writes the raw sum of the octaves to each texel; the
 * second rescales those sums by their lowest and highest value. Each pass has to complete before
 * the array is read as a whole, while within a pass an index touches only its own texel.
 */
namespace Brindle.MapGen;

/// <summary>Fractal noise maps: rows of texels, stretched to fill the range 0 to 1.</summary>
public static class NoiseUtil
{
    private const int OffsetRange = 100000;
    private const int FallbackSize = 10;
    private const float SmallestScale = 0.001f;
    /// <summary>
    /// Has to be a power of two, because the table wraps an index with the mask size − 1, here
    /// 1023.
    /// </summary>
    private const int TableSize = 1024;
    /// <summary>
    /// Serves both as a bit mask on the hashes and as their divisor; being one less than a power of
    /// two, it lets them take any value from 0 to 255.
    /// </summary>
    private const int TableMax = 255;
    private const int BatchSize = 8;

    public enum NoiseAlgorithm
    {
        PERLIN = 0,
        SIMPLEX = 1,
        VALUE = 2,
        VORONOI = 3,
        WORLEY = 4,
    }

    public static float[] PerlinNoise2D(
        int seed, int width, int height, int octaves, float scale, float persistence, float lacunarity, Vector2 offset)
        => FractalNoise2D(seed, width, height, octaves, scale, persistence, lacunarity, offset, new PerlinNoise());

    public static float[] SimplexNoise2D(
        int seed, int width, int height, int octaves, float scale, float persistence, float lacunarity, Vector2 offset)
        => FractalNoise2D(seed, width, height, octaves, scale, persistence, lacunarity, offset, new SimplexNoise());

    public static float[] ValueNoise2D(
        int seed, int width, int height, int octaves, float scale, float persistence, float lacunarity, Vector2 offset)
        => FractalNoise2D(seed, width, height, octaves, scale, persistence, lacunarity, offset, new ValueNoise());

    public static float[] VoronoiNoise2D(
        int seed, int width, int height, int octaves, float scale, float persistence, float lacunarity, Vector2 offset,
        VORONOI_DISTANCE distance, VORONOI_COMBINATION combination)
        => FractalNoise2D(
            seed, width, height, octaves, scale, persistence, lacunarity, offset,
            new VoronoiNoise(distance, combination));

    /// <summary>
    /// A jitter of 0 leaves the feature points at the centres of their squares, and larger values
    /// spread them further.
    /// </summary>
    public static float[] WorleyNoise2D(
        int seed, int width, int height, int octaves, float scale, float persistence, float lacunarity, Vector2 offset,
        float jitter, VORONOI_DISTANCE distance, VORONOI_COMBINATION combination)
        => FractalNoise2D(
            seed, width, height, octaves, scale, persistence, lacunarity, offset,
            new WorleyNoise(jitter, distance, combination));

    /// <summary>
    /// Sums octaves of a generator on the workers and waits for them. A seed always gives the same map.
    /// </summary>
    /// <param name="scale">Texels to one unit of noise.</param>
    public static float[] FractalNoise2D(
        int seed, int width, int height, int octaves, float scale, float persistence, float lacunarity, Vector2 offset,
        INoise generator)
    {
        // A side of zero or less becomes 10, so the result can be longer than width × height: 0 by
        // 20 gives 200 texels.
        var size = new int2(width > 0 ? width : FallbackSize, height > 0 ? height : FallbackSize);
        float[] texels = new float[size.x * size.y];
        // The coordinates are divided by the scale, so zero or a negative value is swapped for a
        // tiny positive one.
        var sum = new JobP_ProcessFractalNoise(
            size, scale > 0f ? scale : SmallestScale, persistence, lacunarity, generator,
            new PermutationTable(TableSize, TableMax, seed), DrawOctaveOffsets(seed, octaves, offset), texels);
        Job.Schedule(sum, texels.Length, BatchSize).Complete();

        // Taken only once every sum is in, so that the limits cannot depend on which worker came first.
        var limits = new Vector2(texels.Min(), texels.Max());
        // The limits are passed by value, so overwriting texels during this pass cannot shift the
        // range.
        Job.Schedule(new JobP_NormalizeFractalNoise(texels, limits), texels.Length, BatchSize).Complete();
        Log.Debug($"[NoiseUtil] Limits min: {limits.X} , max: {limits.Y}");
        return texels;
    }

    /// <summary>
    /// Gives each octave its own shift, so that octaves sharing one table do not line up. The draws
    /// run in sequence from the seed, so adding octaves leaves the earlier offsets unchanged.
    /// </summary>
    private static Vector2[] DrawOctaveOffsets(int seed, int octaves, Vector2 offset)
    {
        var random = new Random(seed);
        var offsets = new Vector2[Math.Max(0, octaves)];
        for (int i = 0; i < offsets.Length; i++)
            offsets[i] = offset + new Vector2(Draw(), Draw());
        return offsets;

        // The upper bound is exclusive, so draws are whole numbers from −100000 to 99999.
        int Draw() => random.Next(-OffsetRange, OffsetRange);
    }

    private sealed class JobP_ProcessFractalNoise(
        int2 size, float scale, float persistence, float lacunarity, INoise noise, PermutationTable table,
        Vector2[] octaveOffsets, float[] texels) : IParallelJob
    {
        public void Execute(int index)
        {
            // Coordinates count from the middle of the map, so changing the scale zooms about the
            // centre. With a width of 10, index 13 is column 3 of row 1, and x is (3 − 5) / scale.
            float x = (index % size.x - size.x / 2f) / scale;
            float y = (index / size.x - size.y / 2f) / scale;
            (float amplitude, float frequency, float sum) = (1f, 1f, 0f);
            foreach (Vector2 offset in octaveOffsets)
            {
                sum += amplitude * (2f * noise.Sample2D(x, y, offset, frequency, amplitude, table) - 1f);
                amplitude *= persistence;
                // With a lacunarity of 2 the octaves are sampled at frequencies 1, 2, 4 and so on.
                frequency *= lacunarity;
            }

            texels[index] = sum;
        }
    }

    private sealed class JobP_NormalizeFractalNoise(float[] texels, Vector2 limits) : IParallelJob
    {
        public void Execute(int index) => texels[index] = Scalar.InverseLerp(limits.X, limits.Y, texels[index]);
    }
}
