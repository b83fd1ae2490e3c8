namespace Brindle.Core.DataStructures;

/// <summary>
/// A hash map whose values lie in one dense array, in the order of adding except that a removal moves the last into
/// the gap. Nothing is allocated per entry.
/// </summary>
public sealed partial class FasterDictionary<TKey, TValue>(uint size) where TKey : IEquatable<TKey>
{
    private const int None = -1;

    private TValue[] _values = new TValue[size];
    private Node[] _valuesInfo = new Node[size];

    // Each holds one more than the index of its newest entry, so that a fresh array is all empty.
    private int[] _buckets = new int[HashHelpers.GetPrime((int)size)];
    private int _collisions;

    public FasterDictionary() : this(1)
    {
    }

    public int Count { get; private set; }

    public bool IsReadOnly => false;

    public ReadOnlyCollectionStruct<TValue> Values => new(_values, (uint)Count);

    /// <summary>The values array itself, whose slots from the count on are not entries.</summary>
    public TValue[] valuesArray => _values;

    public TValue this[TKey key]
    {
        get => GetValueByRef(key);
        set => Set(key, value);
    }

    /// <summary>Adds an entry. For a key that is present it replaces the value and then raises an error.</summary>
    public void Add(TKey key, in TValue value)
    {
        if (!AddValue(key, value, out _))
            throw new FasterDictionaryException("Key already present");
    }

    public void Set(TKey key, in TValue value) => AddValue(key, value, out _);

    public ref TValue GetValueByRef(TKey key) => ref _values[GetIndex(key)];

    /// <summary>The key's value, which is first entered as the default when the key is missing.</summary>
    public ref TValue GetOrCreate(TKey key)
    {
        if (!TryFindIndex(key, out uint index))
            AddValue(key, default!, out index);
        return ref _values[index];
    }

    public ref TValue GetDirectValue(uint index) => ref _values[index];

    public TValue[] GetValuesArray(out uint count)
    {
        count = (uint)Count;
        return _values;
    }

    public bool TryGetValue(TKey key, out TValue result)
    {
        bool found = TryFindIndex(key, out uint index);
        result = found ? _values[index] : default!;
        return found;
    }

    public bool ContainsKey(TKey key) => TryFindIndex(key, out _);

    public uint GetIndex(TKey key) =>
        TryFindIndex(key, out uint index) ? index : throw new FasterDictionaryException("Key not found");

    public bool TryFindIndex(TKey key, out uint findIndex)
    {
        int hash = key.GetHashCode();
        int index = BucketOf(hash) - 1;
        while (index != None && !(_valuesInfo[index].hashcode == hash && _valuesInfo[index].key.Equals(key)))
            index = _valuesInfo[index].previous;
        findIndex = index == None ? 0 : (uint)index;
        return index != None;
    }

    public bool Remove(TKey key)
    {
        if (!TryFindIndex(key, out uint index))
            return false;
        Node removed = _valuesInfo[index];
        Relink(removed, olderForNewer: removed.previous, newerForOlder: removed.next);
        if (index != --Count)
        {
            Relink(_valuesInfo[Count], olderForNewer: (int)index, newerForOlder: (int)index);
            (_valuesInfo[index], _values[index]) = (_valuesInfo[Count], _values[Count]);
        }

        return true;
    }

    public void Clear()
    {
        if (Count > 0)
            Array.Clear(_values);
        FastClear();
    }

    /// <summary>Empties the dictionary but leaves the value slots as they are.</summary>
    public void FastClear()
    {
        if (Count == 0)
            return;
        Count = 0;
        Array.Clear(_buckets);
        Array.Clear(_valuesInfo);
    }

    /// <summary>Makes room for about twice the given number of entries.</summary>
    public void SetCapacity(uint size) => Resize(Math.Max(_values.Length, HashHelpers.ExpandPrime((int)size)));

    /// <summary>Gives up any room beyond about twice the count.</summary>
    public void Trim() => Resize(Math.Min(_values.Length, HashHelpers.ExpandPrime(Count)));

    private ref int BucketOf(int hash)
    {
        (uint position, uint buckets) = ((uint)hash, (uint)_buckets.Length);
        return ref _buckets[position < buckets ? position : position % buckets];
    }

    /// <summary>Stores a value; false when that replaced another.</summary>
    private bool AddValue(TKey key, in TValue value, out uint indexSet)
    {
        if (Count == _values.Length)
            Resize(HashHelpers.ExpandPrime(Count));
        bool isNew = !TryFindIndex(key, out indexSet);
        if (isNew)
        {
            indexSet = (uint)Count;
            _valuesInfo[Count] = new Node(key, key.GetHashCode());
            Chain(Count++);
        }

        _values[indexSet] = value;
        if (isNew && _collisions > _buckets.Length)
            RebuildBuckets();
        return isNew;
    }

    /// <summary>Makes an entry the newest of its bucket.</summary>
    private void Chain(int index)
    {
        ref Node node = ref _valuesInfo[index];
        ref int bucket = ref BucketOf(node.hashcode);
        (node.previous, node.next) = (bucket - 1, None);
        bucket = index + 1;
        if (node.previous == None)
            return;
        _valuesInfo[node.previous].next = index;
        _collisions++;
    }

    /// <summary>Has whatever points at a node, its neighbours or its bucket, point at other entries instead.</summary>
    private void Relink(Node node, int olderForNewer, int newerForOlder)
    {
        if (node.next == None)
            BucketOf(node.hashcode) = olderForNewer + 1;
        else
            _valuesInfo[node.next].previous = olderForNewer;
        if (node.previous != None)
            _valuesInfo[node.previous].next = newerForOlder;
    }

    private void RebuildBuckets()
    {
        _buckets = new int[HashHelpers.ExpandPrime(_collisions)];
        _collisions = 0;
        for (int index = 0; index < Count; index++)
            Chain(index);
    }

    private void Resize(int capacity)
    {
        Array.Resize(ref _values, capacity);
        Array.Resize(ref _valuesInfo, capacity);
    }

    private struct Node(TKey key, int hash)
    {
        public readonly TKey key = key;
        public readonly int hashcode = hash;

        /// <summary>The next older entry of the same bucket.</summary>
        public int previous = None;

        /// <summary>The next newer entry of the same bucket.</summary>
        public int next = None;
    }
}
