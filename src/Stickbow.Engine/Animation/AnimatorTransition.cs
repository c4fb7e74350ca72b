namespace Stickbow.Engine.Animation;

/// <summary>
/// Moves an <see cref="Animator"/> from one timeline (<see cref="From"/> null = any) to another when the parameter has the
/// wanted value; with no parameter, or with <see cref="AtEnd"/>, only once the current pass has ended.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter = null, bool Value = true, bool AtEnd = false);
