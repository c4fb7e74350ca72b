namespace Stickbow.Engine.Coroutines;

/// <summary>
/// One step of a routine kept as a method and a state in place of an iterator: it does the work up to the
/// next wait, sets <paramref name="wait"/> to what the routine would yield and returns true, or returns false
/// when the routine is over. <paramref name="state"/> holds what the iterator's locals would.
/// </summary>
public delegate bool RoutineStep<T>(ref T state, out object? wait);
