namespace Brindle.Content.Sounds;

/// <summary>The building blocks of every sound: stretches of mono samples that begin and end in silence.</summary>
public static class Signal
{
    public const int Rate = Mixer.SampleRate;

    private const float HighestPartial = 0.45f * Rate;
    private const float FadeIn = 0.002f;
    private const float FadeOut = 0.03f;

    /// <summary>A partial is inaudible after this many of its decay times.</summary>
    private const float DecaysToSilence = 6f;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of the time in seconds.</summary>
    public static float[] Of(float seconds, Func<float, float> at)
    {
        var samples = new float[Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = at(i / (float)Rate);
        return WithSoftEnds(samples);
    }

    /// <summary>Something struck or plucked: partials that each fall by a factor of e in their decay time.</summary>
    public static float[] Struck(float hertz, params (float Ratio, float Level, float Decay)[] partials) =>
        Damped(hertz, after: DecaysToSilence * partials.Max(partial => partial.Decay), release: 0f, partials);

    /// <summary>Something struck or plucked and then silenced, as by a hand laid on the string.</summary>
    public static float[] Damped(
        float hertz, float after, float release, params (float Ratio, float Level, float Decay)[] partials)
    {
        var samples = new float[Frames(after + release)];
        foreach ((float ratio, float level, float decay) in partials)
        {
            if (hertz * ratio < HighestPartial)
                AddRinging(samples, hertz * ratio, level, decay);
        }

        for (int i = Frames(after); i < samples.Length; i++)
            samples[i] *= Envelope(i / (float)Rate, 0f, after, release);
        return WithSoftEnds(samples);
    }

    /// <summary>A drum skin or a soft blow: a tone that drops to its pitch as it dies away.</summary>
    public static float[] Thump(float fromHertz, float toHertz, float decay)
    {
        var tone = new Oscillator(1f, 0.35f, 0.12f);
        return Of(DecaysToSilence * decay, time =>
            tone.Next(toHertz + (fromHertz - toHertz) * MathF.Exp(-3f * time / decay)) * MathF.Exp(-time / decay));
    }

    /// <summary>A band of noise whose centre and level follow contours; a higher sharpness narrows the band.</summary>
    public static float[] Rush(float seconds, float[] hertz, float[] level, float sharpness = 1f, int seed = 0)
    {
        var (noise, band, top) = (new Noise(seed), new Filter(), new Filter());
        return Of(seconds, time =>
        {
            float centre = Contour(hertz, time / seconds);
            float hiss = band.BandPass(noise.Next(), centre, sharpness);
            return top.LowPass(hiss, 2.5f * centre) * Contour(level, time / seconds);
        });
    }

    /// <summary>The value at a fraction of the way along evenly spaced points, eased from each to the next.</summary>
    public static float Contour(float[] points, float fraction)
    {
        float position = fraction * (points.Length - 1);
        int index = (int)position;
        if (index >= points.Length - 1)
            return points[^1];
        float t = position - index;
        return points[index] + (points[index + 1] - points[index]) * t * t * (3f - 2f * t);
    }

    /// <summary>The level of a held note: it swells over the attack, holds, and fades over the release.</summary>
    public static float Envelope(float time, float attack, float held, float release)
    {
        float level = time < attack ? Scalar.SmoothStep(0f, attack, time) : 1f;
        return time > held ? level * (1f - Scalar.SmoothStep(held, held + release, time)) : level;
    }

    /// <summary>Sounds that start together, each at a level of its own.</summary>
    public static float[] Layer(params (float[] Samples, float Level)[] layers)
    {
        var sum = new float[layers.Max(layer => layer.Samples.Length)];
        foreach ((float[] samples, float level) in layers)
        {
            for (int i = 0; i < samples.Length; i++)
                sum[i] += samples[i] * level;
        }

        return sum;
    }

    // A two-term recurrence gives a dying sine for two multiplications a sample.
    private static void AddRinging(float[] samples, float hertz, float level, float decay)
    {
        double step = Math.Tau * hertz / Rate, keep = Math.Exp(-1.0 / (decay * Rate));
        double first = 2.0 * keep * Math.Cos(step), second = keep * keep;
        double current = 0.0, previous = -level * Math.Sin(step) / keep;
        int length = Math.Min(samples.Length, Frames(2f * DecaysToSilence * decay));
        for (int i = 0; i < length; i++)
        {
            samples[i] += (float)current;
            (current, previous) = (first * current - second * previous, current);
        }
    }

    private static float[] WithSoftEnds(float[] samples)
    {
        int fadeIn = Frames(FadeIn), fadeOut = Math.Min(Frames(FadeOut), samples.Length / 3);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= i / (float)fadeOut;
        return samples;
    }
}
