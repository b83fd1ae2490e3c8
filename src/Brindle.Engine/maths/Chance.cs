namespace Brindle.Engine.Maths;

/// <summary>The global random generator, seeded by the host. Main thread only.</summary>
public static class Chance
{
    private const int FloatSteps = 1 << 24;

    private static Random s_Generator = new(0);

    static Chance() => ProcessState.OnReset(() => Seed(0));

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => s_Generator.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed) => s_Generator = new Random(seed);

    /// <summary>An integer from min up to but excluding max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_Generator.Next(min, max);

    /// <summary>A number from min to max, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
