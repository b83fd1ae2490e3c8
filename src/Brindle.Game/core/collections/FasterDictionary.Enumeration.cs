/*
 * Lets a foreach walk the dictionary's dense arrays without allocating, and supplies members that
 * IDictionary demands. GetEnumerator returns a struct that steps an index over the entries and
 * hands out KeyValuePairFast, a key together with access to the value's slot. Each step reads the
 * dictionary's current arrays and compares its count with the one the walk began with. Key
 * listing, the pair-based interface methods and walks through the interfaces throw instead.
 */
using System.Collections;

namespace Brindle.Core.DataStructures;

// Walking the dictionary, and its place among the general contracts. Whatever would box or copy pairs is refused.
public sealed partial class FasterDictionary<TKey, TValue> : IDictionary<TKey, TValue>
{
    public FasterDictionaryKeys Keys => throw new NotImplementedException();

    /// <summary>
    /// Explicit because the public property has a struct type of its own; reading it throws there,
    /// before anything is boxed.
    /// </summary>
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => throw new NotImplementedException();

    public FasterDictionaryKeyValueEnumerator GetEnumerator() => new(this);

    /// <summary>
    /// The public Add takes its value by in, so it cannot implement the interface method itself and
    /// needs this forwarder.
    /// </summary>
    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => Add(key, value);

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) =>
        throw new NotImplementedException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) =>
        throw new NotImplementedException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        throw new NotImplementedException();

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        throw new NotImplementedException();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() =>
        throw new Exception();

    IEnumerator IEnumerable.GetEnumerator() => throw new NotImplementedException();

    /// <summary>A key and a reference to its value, through which the value can be changed in place.</summary>
    public readonly struct KeyValuePairFast(TKey key, TValue[] dicValues, int index)
    {
        public TKey Key => key;

        /// <summary>
        /// Points into the array that was current when the pair was made. Once the dictionary
        /// resizes, its values live in a new array, and writes through an older pair no longer
        /// reach it. Even setting a present key can resize, since a full dictionary grows before it
        /// looks the key up.
        /// </summary>
        public ref TValue Value => ref dicValues[index];
    }

    /// <summary>Walks the entries in array order; the only change it notices is one of the count.</summary>
    public struct FasterDictionaryKeyValueEnumerator(FasterDictionary<TKey, TValue> dictionary)
        : IEnumerator<KeyValuePairFast>
    {
        private readonly int _count = dictionary.Count;
        /// <summary>
        /// Starts one before the first entry, so Current is valid only after MoveNext has returned
        /// true; before that it would index slot -1.
        /// </summary>
        private int _index = None;

        public readonly KeyValuePairFast Current => new(dictionary._valuesInfo[_index].key, dictionary._values, _index);

        readonly object IEnumerator.Current => throw new NotImplementedException();

        public bool MoveNext()
        {
            // A removal followed by an addition restores the count and goes unnoticed, though the
            // entries may have moved. Overwriting the value of a present key leaves the count
            // alone and is allowed during a walk.
            if (dictionary.Count != _count)
                throw new FasterDictionaryException("can't modify a dictionary during its iteration");
            // With 3 entries the index goes -1, 0, 1, 2 and then stays at 2, so further calls keep
            // returning false. An empty dictionary stops at once, as -1 >= -1.
            if (_index >= _count - 1)
                return false;
            _index++;
            return true;
        }

        public readonly void Dispose()
        {
        }

        readonly void IEnumerator.Reset() => throw new NotImplementedException();
    }

    /// <summary>The keys cannot be listed by themselves; walk the pairs instead.</summary>
    public readonly struct FasterDictionaryKeys : ICollection<TKey>
    {
        public int Count => 0;

        public bool IsReadOnly => false;

        public FasterDictionaryKeyEnumerator GetEnumerator() => throw new NotImplementedException();

        IEnumerator<TKey> IEnumerable<TKey>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public void Add(TKey item) => throw new NotImplementedException();

        public void Clear() => throw new NotImplementedException();

        public bool Contains(TKey item) => throw new NotImplementedException();

        public void CopyTo(TKey[] array, int arrayIndex) => throw new NotImplementedException();

        public bool Remove(TKey item) => throw new NotImplementedException();
    }

    public readonly struct FasterDictionaryKeyEnumerator : IEnumerator<TKey>
    {
        public TKey Current => default!;

        object IEnumerator.Current => Current;

        public bool MoveNext() => throw new NotImplementedException();

        public void Reset() => throw new NotImplementedException();

        public void Dispose() => throw new NotImplementedException();
    }
}
