/*
 * Presents a FasterList of T as a read-only IList of U by casting elements as they are read, one
 * by one. The list itself is shared, so its later changes are visible here, and the writing
 * members throw.
 */
using System.Collections;

namespace Brindle.Core.DataStructures;

/// <summary>For handing a list out as a read-only list of a more derived type U, without copying it.</summary>
public readonly struct FasterReadOnlyListCast<T, U>(FasterList<T> list) : IList<U> where U : T
{
    public static FasterReadOnlyListCast<T, U> DefaultList { get; } = new(new FasterList<T>());

    public int Count => list.Count;

    public bool IsReadOnly => true;

    public U this[int index]
    {
        // An element that is not a U fails only when it is read, with an InvalidCastException;
        // making the view checks nothing.
        get => (U)list[index]!;
        set => throw new NotImplementedException();
    }

    public bool Contains(U item) => list.Contains(item);

    public int IndexOf(U item) => list.IndexOf(item);

    /// <summary>
    /// Array.Copy casts each element from T to U, which the list's own CopyTo, wanting a T array,
    /// does not offer.
    /// </summary>
    public void CopyTo(U[] array, int arrayIndex) => Array.Copy(list.ToArrayFast(), 0, array, arrayIndex, Count);

    /// <summary>
    /// The type arguments swap places because the enumerator names the derived type first.
    /// </summary>
    public FasterListEnumeratorCast<U, T> GetEnumerator() => new(list.GetEnumerator());

    IEnumerator<U> IEnumerable<U>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<U>.Add(U item) => throw new NotImplementedException();

    void ICollection<U>.Clear() => throw new NotImplementedException();

    bool ICollection<U>.Remove(U item) => throw new NotImplementedException();

    void IList<U>.Insert(int index, U item) => throw new NotImplementedException();

    void IList<U>.RemoveAt(int index) => throw new NotImplementedException();
}
