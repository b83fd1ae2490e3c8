namespace Brindle.Content.Sounds;

/// <summary>A voice of the band, with its place in the mix.</summary>
/// <param name="Sound">Makes a note from its frequency and the seconds it is held.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
public sealed record Instrument(Func<float, float, float[]> Sound, float Level, float Pan)
{
    public float[] Play(int pitch, float seconds) => Sound(Pitch.Hertz(pitch), seconds);

    public float[] Play(string note, float seconds = 0.5f) => Play(Pitch.Parse(note), seconds);
}
