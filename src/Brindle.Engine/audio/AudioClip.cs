using System.Runtime.CompilerServices;

namespace Brindle.Engine.Audio;

/// <summary>A sound of known length whose samples are made in the background, and only if they can be heard.</summary>
/// <param name="length">In seconds.</param>
/// <param name="render">Makes the samples: left and right in turn, at <see cref="Mixer.SampleRate"/>.</param>
public sealed class AudioClip(string name, float length, Func<PackedSamples> render)
{
    // A count over the whole process, not a game's state: a clip of one game may outlive it.
    private static readonly StrongBox<long> s_HeldBytes = new();

    private volatile PackedSamples? m_Samples;
    private Task? m_Rendering;

    ~AudioClip()
    {
        if (m_Samples is { } samples)
            Interlocked.Add(ref s_HeldBytes.Value, -samples.Bytes);
    }

    /// <summary>What the samples of every clip that is still about hold, packed.</summary>
    public static long HeldBytes => Interlocked.Read(ref s_HeldBytes.Value);

    public string Name => name;

    public float Length => length;

    /// <summary>None until they have been made; a clip that is played sooner starts when they are.</summary>
    public PackedSamples? Samples => m_Samples;

    /// <summary>Starts making the samples if there is a sound device to play them.</summary>
    public void Preload()
    {
        if (App.Host.Mixer is not null)
            RenderAsync().Forget();
    }

    /// <summary>Makes the samples, once, in turn with other clips' and shortest first.</summary>
    public Task RenderAsync() => m_Rendering ??= ClipRenderer.Shared.Queue(this, Render);

    public override string ToString() => name;

    private void Render()
    {
        PackedSamples samples = render();
        Interlocked.Add(ref s_HeldBytes.Value, samples.Bytes);
        m_Samples = samples;
    }
}
