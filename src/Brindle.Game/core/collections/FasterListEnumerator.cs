using System.Collections;

namespace Brindle.Core.DataStructures;

/// <summary>Walks the buffer and count that a list had when the walk began; it notices no changes.</summary>
public struct FasterListEnumerator<T>(T[] buffer, uint size) : IEnumerator<T>
{
    private T[] _buffer = buffer;
    private int _counter;

    public T Current { get; private set; } = default!;

    readonly object? IEnumerator.Current => Current;

    public bool MoveNext()
    {
        bool hasNext = _counter < size;
        Current = hasNext ? _buffer[_counter++] : default!;
        return hasNext;
    }

    public void Reset() => _counter = 0;

    public void Dispose() => _buffer = null!;
}

/// <summary>Walks a list of U, handing each element out as the more derived T.</summary>
public struct FasterListEnumeratorCast<T, U>(FasterListEnumerator<U> buffer) : IEnumerator<T> where T : U
{
    private FasterListEnumerator<U> _buffer = buffer;

    public readonly T Current => (T)_buffer.Current!;

    readonly object? IEnumerator.Current => Current;

    public bool MoveNext() => _buffer.MoveNext();

    public void Reset() => _buffer.Reset();

    public readonly void Dispose()
    {
    }
}
