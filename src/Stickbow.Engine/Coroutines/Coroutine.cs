using Stickbow.Engine.Core;

namespace Stickbow.Engine.Coroutines;

/// <summary>A running routine owned by a behaviour. Nested routines run on its stack.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal WaitKind Waiting;
    internal float ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal int LastFrame;

    internal Coroutine(Behaviour owner, IEnumerator<object?> routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsFinished { get; internal set; }

    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, Until, EndOfFrame, FixedStep, Routine }
}
