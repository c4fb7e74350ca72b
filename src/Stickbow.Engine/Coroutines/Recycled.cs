namespace Stickbow.Engine.Coroutines;

/// <summary>The spare objects of one kind, per thread.</summary>
internal static class Recycled<T> where T : class, new()
{
    [ThreadStatic] private static Stack<T>? s_free;

    internal static T Take() => s_free is { Count: > 0 } free ? free.Pop() : new T();

    internal static void Return(T item) => (s_free ??= new Stack<T>()).Push(item);
}
