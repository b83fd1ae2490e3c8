/*
 * Wraps an existing dictionary without copying it, so later changes made through the dictionary
 * itself show up in the view, its key and value collections included. Reads are forwarded to that
 * dictionary. The mutating members are explicit interface implementations that throw, so code
 * holding the struct cannot name them and only callers going through an interface reach the
 * exception. A foreach over the struct uses DictionaryEnumerator, while enumeration through the
 * generic interface takes the dictionary's own enumerator.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Brindle.Core.DataStructures;

/// <summary>A view of a standard dictionary that refuses every write.</summary>
public readonly struct ReadOnlyDictionary<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
    : IDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>
    /// The null check runs only when the constructor does. A default view skips it and keeps null
    /// here, so forwarding members such as Count then throw NullReferenceException; test
    /// isInitialized first where a default may arrive.
    /// </summary>
    private readonly Dictionary<TKey, TValue> _dictionary =
        dictionary ?? throw new ArgumentNullException(nameof(dictionary));

    /// <summary>False for the default view, which holds no dictionary.</summary>
    public bool isInitialized => _dictionary is not null;

    public int Count => _dictionary.Count;

    public bool IsReadOnly => true;

    /// <summary>
    /// Each read allocates a new wrapper over the live keys, so keep the result in a local when
    /// using it repeatedly.
    /// </summary>
    public KeyCollection Keys => new(_dictionary.Keys);

    public ValueCollection Values => new(_dictionary.Values);

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    /// <summary>
    /// Throws KeyNotFoundException for an absent key; TryGetValue reports that case by returning
    /// false.
    /// </summary>
    public TValue this[TKey key] => _dictionary[key];

    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => this[key];
        set => throw new NotSupportedException();
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public DictionaryEnumerator GetEnumerator() => new(_dictionary);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() =>
        _dictionary.GetEnumerator();

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) =>
        throw new NotImplementedException();

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        throw new NotImplementedException();

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw new NotSupportedException();

    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw new NotSupportedException();

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw new NotSupportedException();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) =>
        throw new NotSupportedException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        throw new NotSupportedException();

    public readonly struct DictionaryEnumerator(IDictionary<TKey, TValue> dictionary)
        : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        /// <summary>
        /// Calling through the interface boxes the dictionary's struct enumerator. This readonly
        /// struct therefore holds a reference, and copies of it share one position: advancing one
        /// advances them all.
        /// </summary>
        private readonly IEnumerator<KeyValuePair<TKey, TValue>> _enumerator =
            dictionary?.GetEnumerator() ?? throw new ArgumentNullException(nameof(dictionary));

        public TKey Key => Current.Key;

        public TValue Value => Current.Value;

        public KeyValuePair<TKey, TValue> Current => _enumerator.Current;

        object IEnumerator.Current => Current;

        /// <summary>
        /// Adding a new key to the dictionary during a walk makes the next call throw
        /// InvalidOperationException.
        /// </summary>
        public bool MoveNext() => _enumerator.MoveNext();

        public void Reset() => _enumerator.Reset();

        public void Dispose() => _enumerator.Dispose();
    }

    public sealed class KeyCollection(ICollection<TKey> keys)
        : CollectionView<TKey>(keys ?? throw new ArgumentNullException(nameof(keys)));

    public sealed class ValueCollection(ICollection<TValue> values)
        : CollectionView<TValue>(values ?? throw new ArgumentNullException(nameof(values)));

    /// <summary>
    /// The captured collection is used directly, so Count and enumeration follow the dictionary as
    /// it changes.
    /// </summary>
    public abstract class CollectionView<T>(ICollection<T> items) : ICollection<T>, ICollection
    {
        public int Count => items.Count;

        public bool IsReadOnly => true;

        public bool IsSynchronized => false;

        object ICollection.SyncRoot => throw new NotImplementedException();

        /// <summary>
        /// Over keys this is a hash lookup, but over values it scans the entries one by one.
        /// </summary>
        public bool Contains(T item) => items.Contains(item);

        public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

        public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection.CopyTo(Array array, int index) => throw new NotImplementedException();

        void ICollection<T>.Add(T item) => throw new NotSupportedException();

        bool ICollection<T>.Remove(T item) => throw new NotSupportedException();

        void ICollection<T>.Clear() => throw new NotSupportedException();
    }
}
