namespace Stickbow.Game.Tests.Online;

/// <summary>Seconds that pass by one frame each round of a test, never by the machine's clock: the links' timers and simulated delays follow the games' frames.</summary>
internal sealed class RoundClock
{
    private long _rounds;

    public double Now => Interlocked.Read(ref _rounds) / 60.0;

    public void Advance() => Interlocked.Increment(ref _rounds);
}
