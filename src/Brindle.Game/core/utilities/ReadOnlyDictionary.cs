/*
 * Forwards reads to the dictionary given to the constructor, without copying it, and meets writes
 * with an exception. The writing members are implemented explicitly, so they can be reached only
 * through the interface, where they compile but throw. Whoever keeps the inner dictionary can
 * still change it, even while a reader enumerates it here.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Brindle.Utils;

/// <summary>Wraps any dictionary and refuses every write; changes to the wrapped one show through.</summary>
public sealed class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
    : IDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>
    /// Wraps a new dictionary that no other code can reach, so this wrapper stays empty for good.
    /// </summary>
    public ReadOnlyDictionary() : this(new Dictionary<TKey, TValue>())
    {
    }

    public ICollection<TKey> Keys => dictionary.Keys;

    public ICollection<TValue> Values => dictionary.Values;

    public int Count => dictionary.Count;

    public bool IsReadOnly => true;

    public TValue this[TKey key] => dictionary[key];

    /// <summary>
    /// The interface demands a setter, so this second indexer supplies one that throws, while the
    /// public indexer offers none.
    /// </summary>
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => dictionary[key];
        set => throw ReadOnlyException();
    }

    public bool Contains(KeyValuePair<TKey, TValue> item) => dictionary.Contains(item);

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        dictionary.TryGetValue(key, out value);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw ReadOnlyException();

    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw ReadOnlyException();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw ReadOnlyException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw ReadOnlyException();

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw ReadOnlyException();

    /// <summary>
    /// Returns the exception instead of throwing it, so that each caller can be a single throw
    /// expression whatever its return type.
    /// </summary>
    private static NotSupportedException ReadOnlyException() => new("This dictionary is read-only");
}
