namespace Mireth.Tolvane;

internal static class ObserverLists
{
    /// <summary>Removes every entry equal to <paramref name="item"/> (same method on the same target).</summary>
    public static bool RemoveAll<T>(List<T> list, T item) where T : Delegate
    {
        bool removed = false;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].Equals(item)) continue;
            list.RemoveAt(i);
            removed = true;
        }
        return removed;
    }
}
