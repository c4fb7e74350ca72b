namespace Stickbow.Game.Online;

/// <summary>
/// A worse network than loopback, for tests and the benchmark: packets lost under the reliable layer
/// (so it resends them, as it would on the internet) and every message held back on arrival by half
/// the round trip. The library's own simulation is not part of its release build.
/// </summary>
public sealed record LinkSimulation
{
    public int RoundTripMs { get; init; }
    public int LossPercent { get; init; }
    public int Seed { get; init; } = 1;
}
