namespace Brindle.MapGen;

/// <summary>A small, repeatable random generator. It is a value: pass it by reference to share its sequence.</summary>
/// <remarks>A seed of 0 never leaves 0, so every draw from it is the lowest possible.</remarks>
public struct Xorshift
{
    private const uint BitsOfOne = 0x3F800000;

    public Xorshift(uint seed)
    {
        State = seed;
        Advance();
    }

    public uint State { get; private set; }

    public uint NextUInt() => unchecked(Advance() - 1);

    /// <summary>An integer from 0 up to but excluding a count.</summary>
    public int NextInt(int count) => NextInt(0, count);

    /// <summary>An integer from min up to but excluding max.</summary>
    public int NextInt(int min, int max) => Scale(Advance(), min, max);

    /// <summary>What <see cref="NextInt(int, int)"/> would draw, without moving on.</summary>
    public readonly int PeekInt(int min, int max) => Scale(State, min, max);

    /// <summary>A number from 0 up to but excluding 1.</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(BitsOfOne | Advance() >> 9) - 1f;

    /// <summary>A number from min up to but excluding max.</summary>
    public float NextFloat(float min, float max) => NextFloat() * (max - min) + min;

    public bool NextBool() => (Advance() & 1) == 1;

    private static int Scale(uint state, int min, int max) =>
        unchecked(min + (int)((ulong)state * (uint)(max - min) >> 32));

    /// <summary>Moves on and returns the state that was left.</summary>
    private uint Advance()
    {
        uint drawn = State;
        State ^= State << 13;
        State ^= State >> 17;
        State ^= State << 5;
        return drawn;
    }
}
