namespace Stickbow.Engine.Coroutines;

/// <summary>
/// What a timed call or a kept routine does at each resumption, and what with. Recycled per thread once
/// the call ends, so timed calls and kept routines with a kept delegate cost nothing once warm.
/// </summary>
internal abstract class PendingCall
{
    internal abstract bool Calls(Delegate action);

    /// <summary>Runs up to the next wait: true with the wait to park on, false when the call is over.</summary>
    internal abstract bool Step(out object? wait);

    /// <summary>Hands the call back to its pool.</summary>
    internal abstract void Release();
}
