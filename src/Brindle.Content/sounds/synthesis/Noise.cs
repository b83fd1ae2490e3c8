namespace Brindle.Content.Sounds;

/// <summary>White noise from a seed, so that a clip is the same every time and leaves the game's dice alone.</summary>
public sealed class Noise(int seed)
{
    private uint m_State = unchecked((uint)seed * 2654435761u + 0x9E3779B9u) | 1u;

    /// <summary>Between -1 and 1.</summary>
    public float Next()
    {
        m_State ^= m_State << 13;
        m_State ^= m_State >> 17;
        m_State ^= m_State << 5;
        return (int)m_State / (float)int.MaxValue;
    }

    public float Between(float min, float max) => min + (max - min) * (Next() + 1f) / 2f;
}
