namespace Brindle.Engine.Storage;

/// <summary>The layouts of the standard collections, member for member as they store themselves.</summary>
public static class NrbfCollections
{
    private const string Collections = "System.Collections.Generic.";

    /// <summary>
    /// OrNone applies to the slots, not to the array, because a stored list may have spare
    /// capacity: 3 items in 4 slots leave the last one empty. Head is not stored here and stays 0.
    /// </summary>
    public static NrbfLayout<List<T>> List<T>(this NrbfLayout<T> element) =>
        Standard<Buffer<T>>(Collections + "List", element.Type)
            .Member("_items", element.OrNone().Array(), (ref r) => ref r.Slots)
            .Member("_size", Nrbf.Int32, (ref r) => ref r.Size)
            .Member("_version", Nrbf.Int32, (ref r) => ref r.Version)
            .As<List<T>>(Buffer<T>.Of, buffer => [.. buffer.Items()]);

    public static NrbfLayout<Queue<T>> Queue<T>(this NrbfLayout<T> element) =>
        Standard<Buffer<T>>(Collections + "Queue", element.Type)
            .Member("_array", element.OrNone().Array(), (ref r) => ref r.Slots)
            .Member("_head", Nrbf.Int32, (ref r) => ref r.Head)
            .Member("_tail", Nrbf.Int32, (ref r) => ref r.Tail)
            .Member("_size", Nrbf.Int32, (ref r) => ref r.Size)
            .Member("_version", Nrbf.Int32, (ref r) => ref r.Version)
            .As<Queue<T>>(Buffer<T>.Of, buffer => new Queue<T>(buffer.Items()));

    /// <summary>
    /// The fields of a tuple can be passed by reference, so it serves as its own record and needs
    /// no As step.
    /// </summary>
    public static NrbfLayout<(T, T, T)> Triple<T>(NrbfLayout<T> part) =>
        Standard<(T, T, T)>("System.ValueTuple", part.Type, part.Type, part.Type)
            .Member("Item1", part, (ref r) => ref r.Item1)
            .Member("Item2", part, (ref r) => ref r.Item2)
            .Member("Item3", part, (ref r) => ref r.Item3);

    /// <summary>The layout of a dictionary whose keys compare themselves.</summary>
    public static NrbfLayout<TMap> Map<TMap, TKey, TValue>(NrbfLayout<TKey> key, NrbfLayout<TValue> value)
        where TMap : Dictionary<TKey, TValue>, new()
        where TKey : IEquatable<TKey>
    {
        // A record without members. What is read into Comparer is not used by ToMap, whose new map
        // brings its own comparer.
        var comparer = Standard<object>(Collections + "GenericEqualityComparer", key.Type);
        var pair = Standard<(TKey Key, TValue Value)>(Collections + "KeyValuePair", key.Type, value.Type)
            .Member("key", key, (ref r) => ref r.Key)
            .Member("value", value, (ref r) => ref r.Value);
        // Here OrNone wraps the whole array, since the pairs may be absent altogether, unlike the
        // single empty slots of a list.
        return Standard<Table<TKey, TValue>>(Collections + "Dictionary", key.Type, value.Type)
            .Member("Version", Nrbf.Int32, (ref r) => ref r.Version)
            .Member("Comparer", comparer, (ref r) => ref r.Comparer)
            .Member("HashSize", Nrbf.Int32, (ref r) => ref r.HashSize)
            .Member("KeyValuePairs", pair.Array().OrNone(), (ref r) => ref r.Pairs)
            .As<TMap>(Table<TKey, TValue>.Of, table => table.ToMap<TMap>());
    }

    private static NrbfRecord<T> Standard<T>(string name, params NrbfType[] arguments) where T : new() =>
        new(NrbfType.Generic(name, arguments), NrbfType.StandardLibrary);

    /// <summary>A ring of slots. Ours are written exactly full, so head and tail both stand at 0.</summary>
    private sealed class Buffer<T>
    {
        public T?[] Slots = [];
        public int Head;
        public int Tail;
        public int Size;
        public int Version;

        public static Buffer<T> Of(IReadOnlyCollection<T> items) => new() { Slots = [.. items], Size = items.Count };

        public IEnumerable<T> Items()
        {
            // The unsigned casts reject negative numbers along with those too large. With no
            // slots, Size must be 0, so the modulo below never divides by zero. As an iterator,
            // this raises only once the items are enumerated.
            if ((uint)Size > Slots.Length || (uint)Head > Slots.Length)
                throw new InvalidDataException("A collection does not fit its buffer.");
            // Reading wraps at the end: 4 slots with Head 3 and Size 2 give slots 3 and 0. Slots
            // outside that range may be empty.
            for (int i = 0; i < Size; i++)
                yield return Slots[(Head + i) % Slots.Length] ?? throw new InvalidDataException("An item is missing.");
        }
    }

    private sealed class Table<TKey, TValue> where TKey : notnull
    {
        public int Version;
        public object Comparer = new();
        public int HashSize;
        public (TKey Key, TValue Value)[]? Pairs;

        /// <summary>
        /// Version equals the number of entries, as if each had been added once to a new map.
        /// </summary>
        public static Table<TKey, TValue> Of(Dictionary<TKey, TValue> map) =>
            new() { Version = map.Count, HashSize = map.Capacity, Pairs = [.. map.Select(p => (p.Key, p.Value))] };

        public TMap ToMap<TMap>() where TMap : Dictionary<TKey, TValue>, new()
        {
            // Only a map that never held an entry leaves its pairs out.
            if (Pairs is null && HashSize != 0)
                throw new InvalidDataException("A map's entries are missing.");
            var map = new TMap();
            // Add, unlike the indexer, raises on a repeated key, so a later entry cannot silently
            // replace an earlier one. Absent pairs with a HashSize of 0 give an empty map.
            foreach ((TKey key, TValue value) in Pairs ?? [])
                map.Add(key, value);
            return map;
        }
    }
}
