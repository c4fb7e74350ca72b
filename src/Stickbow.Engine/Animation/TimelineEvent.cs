namespace Stickbow.Engine.Animation;

/// <summary>A named moment of a timeline, with an optional callback of its own.</summary>
public readonly record struct TimelineEvent(float Time, string Name, Action? Callback);
