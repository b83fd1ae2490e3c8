namespace Brindle.MapGen;

/// <summary>
/// A coherent noise generator. It holds only its options, so any number of threads may sample it at once.
/// </summary>
public interface INoise
{
    float Sample2D(float x, float y, Vector2 offset, float frequency, float amplitude, PermutationTable table);
}
