namespace Stickbow.Engine.Collections;

internal static class ListRemoval
{
    /// <summary>
    /// Removes <paramref name="item"/> (compared by reference), searching from the end and keeping the
    /// order of the rest. The engine's registries hold each item once and the things that come and go
    /// (pooled arrows, their bodies, their coroutines) are the latest added, so the search and the shift
    /// behind it stay short where <see cref="List{T}.Remove"/> would scan past every fighter limb first.
    /// </summary>
    public static bool RemoveLatest<T>(this List<T> list, T item) where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
