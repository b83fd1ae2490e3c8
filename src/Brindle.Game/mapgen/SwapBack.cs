namespace Brindle.MapGen;

internal static class SwapBack
{
    /// <summary>Takes an item out by moving the last one into its place, an order that generation relies on.</summary>
    public static T TakeSwappingBack<T>(this List<T> list, int index)
    {
        T taken = list[index];
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
        return taken;
    }
}
