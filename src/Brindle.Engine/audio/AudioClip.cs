namespace Brindle.Engine.Audio;

/// <summary>A sound of known length whose samples are made in the background, and only if they can be heard.</summary>
/// <param name="length">In seconds.</param>
/// <param name="render">Makes the samples: left and right in turn, at <see cref="Mixer.SampleRate"/>.</param>
public sealed class AudioClip(string name, float length, Func<short[]> render)
{
    private volatile short[]? m_Samples;
    private Task? m_Rendering;

    public string Name => name;

    public float Length => length;

    /// <summary>None until they have been made; a clip that is played sooner starts when they are.</summary>
    public short[]? Samples => m_Samples;

    /// <summary>Starts making the samples if there is a sound device to play them.</summary>
    public void Preload()
    {
        if (App.Host.Mixer is not null)
            RenderAsync().Forget();
    }

    /// <summary>Makes the samples, once, off the thread pool so that the game's jobs never queue behind them.</summary>
    public Task RenderAsync() =>
        m_Rendering ??= Task.Factory.StartNew(() => m_Samples = render(), TaskCreationOptions.LongRunning);

    public override string ToString() => name;
}
