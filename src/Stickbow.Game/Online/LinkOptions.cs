using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Online;

/// <summary>What a link is made with: who this game is, the match password, the words for its messages and its bounds.</summary>
public sealed record LinkOptions
{
    public required OnlineIdentity Identity { get; init; }
    /// <summary>The words its close reasons are written in.</summary>
    public required OnlineTexts Words { get; init; }
    public MatchPassword Password { get; init; } = MatchPassword.None;
    public LinkLimits Limits { get; init; } = new();
    /// <summary>A worse network than the real one (tests and the benchmark); null for the real one.</summary>
    public LinkSimulation? Simulation { get; init; }
    /// <summary>The name a host gives in its answers to games looking for one on the local network.</summary>
    public string HostName { get; init; } = Environment.MachineName;
    /// <summary>Seconds on a steady clock; the process's stopwatch by default. Tests pass their own to make time pass at will.</summary>
    public Func<double>? Clock { get; init; }
}
