/*
 * Pairs an array with a count fixed at creation, as FasterDictionary does for its Values. The view
 * keeps that array and count, so entries added later are not included. Only a foreach on the
 * struct itself works, through its own enumerator; walking it as an interface throws.
 */
using System.Collections;

namespace Brindle.Core.DataStructures;

/// <summary>A view of the first slots of an array, only for walking and indexing without allocation.</summary>
public readonly struct ReadOnlyCollectionStruct<T>(T[] values, uint count) : ICollection<T>, ICollection
{
    public int Count => (int)count;

    public bool IsReadOnly => true;

    public bool IsSynchronized => false;

    public object SyncRoot => null!;

    /// <summary>
    /// Checked against the array's length, not the count: with 7 slots and a count of 3, index 5
    /// returns an unused slot.
    /// </summary>
    public T this[int i] => values[i];

    public ReadOnlyCollectionStructEnumerator<T> GetEnumerator() => new(values, count);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => throw new NotImplementedException();

    void ICollection.CopyTo(Array array, int index) => throw new NotImplementedException();

    void ICollection<T>.CopyTo(T[] array, int arrayIndex) => throw new NotImplementedException();

    bool ICollection<T>.Contains(T item) => throw new NotImplementedException();

    void ICollection<T>.Add(T item) => throw new NotImplementedException();

    bool ICollection<T>.Remove(T item) => throw new NotImplementedException();

    void ICollection<T>.Clear() => throw new NotImplementedException();
}

public struct ReadOnlyCollectionStructEnumerator<T>(T[] values, uint count) : IEnumerator<T>
{
    /// <summary>
    /// Index of the slot to read next, one past the element in Current.
    /// </summary>
    private int _index;

    /// <summary>Stays at the last element once the walk has ended.</summary>
    public T Current { get; private set; } = default!;

    readonly object? IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (_index >= count)
            return false;
        Current = values[_index++];
        return true;
    }

    /// <summary>
    /// Current keeps its old value until the next MoveNext.
    /// </summary>
    public void Reset() => _index = 0;

    public readonly void Dispose()
    {
    }
}
