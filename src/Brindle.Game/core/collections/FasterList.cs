using System.Collections;

namespace Brindle.Core.DataStructures;

/// <summary>
/// A list whose array and count are open to its callers, so that hot loops allocate nothing. Indices are checked
/// against the array only, never against the count.
/// </summary>
public sealed class FasterList<T> : IList<T>
{
    private const uint MIN_SIZE = 0;

    private T[] _buffer;
    private uint _count;

    public FasterList() : this(MIN_SIZE)
    {
    }

    public FasterList(uint initialSize) => _buffer = new T[initialSize];

    public FasterList(int initialSize) => _buffer = new T[initialSize];

    public FasterList(T[] collection, uint actualSize) : this(actualSize) => AddRange(collection, actualSize);

    /// <summary>Copies an array, another list or any sized collection, leaving room for some more elements.</summary>
    public FasterList(ICollection<T> collection, int extraSize = 0) : this(collection.Count + extraSize)
    {
        collection.CopyTo(_buffer, 0);
        _count = (uint)collection.Count;
    }

    /// <summary>A shared list that is meant to stay empty.</summary>
    public static FasterList<T> DefaultList { get; } = new();

    public int Count => (int)_count;

    public bool IsReadOnly => false;

    public ref T this[int index] => ref _buffer[index];

    public ref T this[uint index] => ref _buffer[index];

    T IList<T>.this[int index]
    {
        get => _buffer[index];
        set => _buffer[index] = value;
    }

    /// <summary>An empty list whose slots already hold new objects, ready for <c>ReuseOneSlot</c>.</summary>
    public static FasterList<T> PreFill<U>(uint initialSize) where U : T, new()
    {
        var list = new FasterList<T>(initialSize);
        for (int i = 0; i < initialSize && !typeof(U).IsValueType; i++)
            list[i] = new U();
        return list;
    }

    /// <summary>A list of new objects.</summary>
    public static FasterList<T> Fill<U>(uint initialSize) where U : T, new()
    {
        FasterList<T> list = PreFill<U>(initialSize);
        list._count = initialSize;
        return list;
    }

    public void Add(in T item)
    {
        GrowIfFull();
        _buffer[_count++] = item;
    }

    /// <summary>Stores an item in a slot, lengthening the list to reach it.</summary>
    public void Add(uint location, in T item)
    {
        Expand(location + 1);
        _buffer[location] = item;
    }

    /// <summary>Appends an item and gives its index.</summary>
    public uint Push(in T item)
    {
        Add(_count, item);
        return _count - 1;
    }

    public void AddRange(T[] items, uint count)
    {
        GrowTo(_count + count);
        Array.Copy(items, 0, _buffer, _count, count);
        _count += count;
    }

    public void AddRange(T[] items) => AddRange(items, (uint)items.Length);

    public void AddRange(FasterList<T> items) => AddRange(items._buffer, items._count);

    /// <summary>Appends all that an enumerator yields, which must be no more than the given count.</summary>
    public void AddRange(IEnumerator<T> items, uint count)
    {
        GrowTo(_count + count);
        while (items.MoveNext())
            _buffer[_count++] = items.Current;
    }

    public void AddRange(IEnumerable<T> items, uint count)
    {
        using IEnumerator<T> enumerator = items.GetEnumerator();
        AddRange(enumerator, count);
    }

    public void AddRange(ICollection<T> items) => AddRange(items, (uint)items.Count);

    public void Insert(int index, T item)
    {
        GrowIfFull();
        Array.Copy(_buffer, index, _buffer, index + 1, Count - index);
        _buffer[index] = item;
        _count++;
    }

    public int IndexOf(T item) => Array.IndexOf(_buffer, item, 0, Count);

    public bool Contains(T item) => IndexOf(item) != -1;

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index != -1)
            RemoveAt(index);
        return index != -1;
    }

    /// <summary>Removes an element and keeps the order; the last element stays in its slot for reuse.</summary>
    public void RemoveAt(int index)
    {
        if (index == --_count)
            return;
        Array.Copy(_buffer, index + 1, _buffer, index, Count - index);
        _buffer[_count] = default!;
    }

    public bool UnorderedRemove(T item)
    {
        int index = IndexOf(item);
        if (index != -1)
            UnorderedRemoveAt(index);
        return index != -1;
    }

    /// <summary>Removes an element by moving the last one into its place; true when one was moved.</summary>
    public bool UnorderedRemoveAt(int index)
    {
        _buffer[index] = _buffer[--_count];
        _buffer[_count] = default!;
        return index != _count;
    }

    /// <summary>Overwrites a range with as many slots from behind it; the count is left to the caller.</summary>
    public void UnorderedRemoveRange(int groupStart, int groupEnd) =>
        Array.Copy(_buffer, groupEnd, _buffer, groupStart, groupEnd - groupStart);

    /// <summary>Empties the list and lets go of whatever any slot holds.</summary>
    public void Clear()
    {
        Array.Clear(_buffer);
        _count = 0;
    }

    /// <summary>Empties the list but leaves the slots as they are.</summary>
    public void FastClear() => _count = 0;

    public void ResetToReuse() => FastClear();

    /// <summary>Takes the object left in the next slot back into the list; false when there is none.</summary>
    public bool ReuseOneSlot<U>(out U? result) where U : class, T
    {
        result = _count < _buffer.Length ? (U?)_buffer[_count] : null;
        if (result is not null)
            _count++;
        return result is not null;
    }

    /// <summary>Takes the value left in the next slot back into the list; false when the buffer is full.</summary>
    public bool ReuseOneSlot<U>() where U : struct, T
    {
        if (_count == _buffer.Length)
            return false;
        _count++;
        return true;
    }

    /// <summary>Drops the buffer; the list must not be used again.</summary>
    public void Release() => (_buffer, _count) = (null!, 0);

    /// <summary>Sets the capacity, which must be at least the count.</summary>
    public void Resize(uint newSize) => Array.Resize(ref _buffer, (int)newSize);

    public void Trim() => Resize(_count);

    /// <summary>Sets the count, which must be at most the capacity.</summary>
    public void TrimCount(uint newCount) => _count = newCount;

    /// <summary>Lengthens the list to a size; a longer list stays as it is.</summary>
    public void Expand(uint newSize)
    {
        GrowTo(newSize);
        _count = Math.Max(_count, newSize);
    }

    public void ExpandBy(uint increment) => Expand(_count + increment);

    public void Sort(IComparer<T>? comparer = null) => Array.Sort(_buffer, 0, Count, comparer);

    public T[] ToArray() => _buffer[..Count];

    /// <summary>The buffer itself, whose slots from the count on are not elements.</summary>
    public T[] ToArrayFast() => _buffer;

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(_buffer, 0, array, arrayIndex, Count);

    public FasterReadOnlyList<T> AsReadOnly() => new(this);

    public FasterListEnumerator<T> GetEnumerator() => new(_buffer, _count);

    void ICollection<T>.Add(T item) => Add(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void GrowIfFull()
    {
        if (_count == _buffer.Length)
            Resize(2 * _count + 2);
    }

    private void GrowTo(uint size)
    {
        if (_buffer.Length >= size)
            return;
        long capacity = Math.Max(_buffer.Length, 1);
        while (capacity < size)
            capacity *= 2;
        var grown = new T[capacity];
        CopyTo(grown, 0);
        _buffer = grown;
    }

    /// <summary>Direct access to a list's buffer and count.</summary>
    public static class NoVirt
    {
        public static uint Count(FasterList<T> fasterList) => fasterList._count;

        public static T[] ToArrayFast(FasterList<T> fasterList) => fasterList._buffer;

        public static T[] ToArrayFast(FasterList<T> fasterList, out uint count)
        {
            count = fasterList._count;
            return fasterList._buffer;
        }

        /// <summary>Stores an item and makes it the last element.</summary>
        public static void FastSet(FasterList<T> fasterList, uint index, T item)
        {
            fasterList._buffer[index] = item;
            fasterList._count = index + 1;
        }
    }
}
