namespace Brindle.Engine.Maths;

/// <summary>A function shaped for the inputs 0 to 1, which holds its end values outside them.</summary>
public sealed class Curve(Func<float, float> shape)
{
    public static readonly Curve Linear = new(t => t);
    public static readonly Curve EaseIn = new(t => t * t);
    public static readonly Curve EaseOut = new(t => 1f - (1f - t) * (1f - t) * (1f - t));
    public static readonly Curve EaseInOut = new(t => t * t * (3f - 2f * t));

    /// <summary>Runs a little past 1 and settles back.</summary>
    public static readonly Curve Overshoot = new(t => 1f + (t - 1f) * (t - 1f) * (2.7f * (t - 1f) + 1.7f));

    public float Evaluate(float t) => shape(Scalar.Clamp01(t));
}
