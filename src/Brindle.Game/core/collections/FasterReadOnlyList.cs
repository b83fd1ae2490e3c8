/*
 * Passes reads straight to the wrapped FasterList and throws on the writing members of IList.
 * Nothing is copied but the reference, so later changes to the list show through the view.
 */
using System.Collections;

namespace Brindle.Core.DataStructures;

/// <summary>A view of a list that refuses every write.</summary>
public readonly struct FasterReadOnlyList<T>(FasterList<T> list) : IList<T>
{
    public static FasterReadOnlyList<T> DefaultList => new(FasterList<T>.DefaultList);

    public int Count => list.Count;

    public bool IsReadOnly => true;

    public T this[int index]
    {
        // The list returns a reference to the slot, but this getter returns the value, so a caller
        // cannot assign through it. An index from Count up to the buffer's length still reads a
        // slot.
        get => list[index];
        set => throw new NotImplementedException();
    }

    public T this[uint index]
    {
        get => list[index];
        set => throw new NotImplementedException();
    }

    public bool Contains(T item) => list.Contains(item);

    public int IndexOf(T item) => list.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    /// <summary>
    /// Returns the list's own buffer without a copy; slots from Count on are not elements.
    /// </summary>
    public T[] ToArrayFast() => list.ToArrayFast();

    public FasterListEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<T>.Add(T item) => throw new NotImplementedException();

    void ICollection<T>.Clear() => throw new NotImplementedException();

    bool ICollection<T>.Remove(T item) => throw new NotImplementedException();

    void IList<T>.Insert(int index, T item) => throw new NotImplementedException();

    void IList<T>.RemoveAt(int index) => throw new NotImplementedException();
}
