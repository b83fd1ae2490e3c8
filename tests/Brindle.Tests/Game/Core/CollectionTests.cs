/*
 * Pins down the behaviour of the project's own lists and dictionaries, including what stays in a
 * list's backing array after a removal. ToArrayFast exposes that whole array, so its length is the
 * capacity and unused slots are visible. One dictionary test compares with a simple list model
 * over random steps from CsCheck; the others use fixed examples.
 */
using CsCheck;

namespace Brindle.Tests.Game.Core;

public class CollectionTests
{
    [Fact]
    public void AListGrowsByItsOwnRules()
    {
        var list = new FasterList<int>();
        List<int> capacities = [];
        for (int i = 0; i < 7; i++)
        {
            list.Add(i);
            capacities.Add(list.ToArrayFast().Length);
        }

        // A full list grows to (capacity + 1) * 2, so 0 gives 2, 2 gives 6 and 6 gives 14.
        Assert.Equal([2, 2, 6, 6, 6, 6, 14], capacities);
        var ranged = new FasterList<int>();
        ranged.AddRange(new[] { 1, 2, 3, 4, 5 });
        Assert.Equal(8, ranged.ToArrayFast().Length);
        ranged.Insert(1, 9);
        // Source and target are the same list, and twelve items outgrow its 8 slots, so the copy
        // has to survive a change of array.
        ranged.AddRange(ranged);
        Assert.Equal([1, 9, 2, 3, 4, 5, 1, 9, 2, 3, 4, 5], ranged.ToArray());
    }

    /// <summary>
    /// An ordered removal shifts the tail; an unordered one moves the last item into the gap and
    /// returns false if there was nothing to move. The freed slot is cleared, shown as an empty
    /// string, except when an ordered removal takes the last item.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "b,c,")]
    [InlineData(true, 2, "a,b,c")]
    [InlineData(false, 0, "c,b,")]
    [InlineData(false, 2, "a,b,")]
    public void ARemovalLeavesTheseSlots(bool ordered, int index, string slots)
    {
        var list = new FasterList<string>(["a", "b", "c"]);
        if (ordered)
            list.RemoveAt(index);
        else
            Assert.Equal(index != 2, list.UnorderedRemoveAt(index));
        Assert.Equal((2, slots), (list.Count, string.Join(',', list.ToArrayFast())));
    }

    [Fact]
    public void SlotsAreReusedAndViewsCastOrRefuse()
    {
        var list = new FasterList<object>(["a", 1]);
        // The count drops to zero but the objects stay in their slots, so the first can be reused
        // as a string and the second, an int, fails the cast.
        list.FastClear();
        Assert.True(list.ReuseOneSlot(out string? reused) && reused == "a");
        Assert.Throws<InvalidCastException>(() => list.ReuseOneSlot(out string? _));
        var texts = new FasterReadOnlyListCast<object, string>(list);
        Assert.Equal(["a"], texts.ToList());
        list.ExpandBy(1);
        Assert.Throws<InvalidCastException>(() => texts.CopyTo(new string[2], 0));
        Assert.Throws<NotImplementedException>(() => ((IList<object>)list.AsReadOnly()).Clear());
    }

    [Fact]
    public void TheLockedListLosesNothingAndReleasesItsLockAfterAnError()
    {
        var list = new FasterListThreadSafe<int>();
        // If the lock stayed held after this error, the other threads of the parallel loop would
        // wait forever.
        Assert.Throws<IndexOutOfRangeException>(() => list[0]);
        Parallel.For(0, 2000, list.Add);
        Assert.Equal(Enumerable.Range(0, 2000), list.Order());
    }

    [Fact]
    public void TheDictionaryAgreesWithAListOfPairsWhateverIsSetAndRemoved()
    {
        Gen.Select(Gen.Int[-25, 25], Gen.Bool).List[0, 300].Sample(steps =>
        {
            var dictionary = new FasterDictionary<int, int>();
            var model = new FasterList<int>();
            foreach ((int key, bool remove) in steps)
            {
                // UnorderedRemove on the model fills the gap with the last key, and the dictionary
                // must end in the same order. A key created again has to start from 0, or the
                // model would miss it.
                if (remove)
                    Assert.Equal(model.UnorderedRemove(key * 21), dictionary.Remove(key * 21));
                else if (dictionary.GetOrCreate(key * 21)++ == 0)
                    model.Add(key * 21);
            }

            List<int> keys = [];
            foreach (var pair in dictionary)
                keys.Add(pair.Key);
            Assert.Equal(model.ToArray(), keys);
            Assert.Equal(Enumerable.Range(0, keys.Count), keys.Select(key => (int)dictionary.GetIndex(key)));
        });
    }

    [Fact]
    public void TheDictionaryReportsMisuse()
    {
        var dictionary = new FasterDictionary<string, int> { ["a"] = 1 };
        Assert.Throws<FasterDictionaryException>(() => dictionary.Add("a", 2));
        Assert.Equal(2, dictionary["a"]);
        Assert.Throws<FasterDictionaryException>(() => dictionary["b"]);
        var walk = dictionary.GetEnumerator();
        dictionary.Clear();
        Assert.Throws<FasterDictionaryException>(() => walk.MoveNext());
    }

    [Fact]
    public void ReadOnlyDictionariesShowLaterChangesAndRefuseWrites()
    {
        Dictionary<int, int> source = [];
        IDictionary<int, int>[] views =
        [
            new Brindle.Core.DataStructures.ReadOnlyDictionary<int, int>(source),
            new Utils.ReadOnlyDictionary<int, int>(source),
        ];
        source[1] = 2;
        Assert.All(views, view =>
        {
            Assert.Equal([2], view.Values);
            Assert.Throws<NotSupportedException>(() => view[1] = 3);
            Assert.Throws<NotSupportedException>(view.Keys.Clear);
        });
    }

    /// <summary>
    /// The size is doubled and raised to a prime: 3 gives 6, then 7. Doubling 1 &lt;&lt; 30
    /// overflows an int, so the largest allowed size is used.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 7)]
    [InlineData(7199369, 14398753)]
    [InlineData(1 << 30, HashHelpers.MaxPrimeArrayLength)]
    public void SizesExpandToPrimes(int size, int expanded) => Assert.Equal(expanded, HashHelpers.ExpandPrime(size));
}
