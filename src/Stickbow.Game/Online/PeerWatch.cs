namespace Stickbow.Game.Online;

/// <summary>
/// Keeps count of what the other game does wrong and says when enough is enough: too many messages that
/// did not read or did not fit, a flood of messages within one second, or no input for too long while
/// this game waits for it. Times are the frames' real seconds, as the host measured them.
/// </summary>
public sealed class PeerWatch
{
    /// <summary>Bad messages tolerated over a link's life (a few may be a bug of a slightly different build).</summary>
    public const int MaxDropped = 64;
    /// <summary>About twelve times what a match sends at 60 frames a second.</summary>
    public const int MaxMessagesPerSecond = 800;
    public const float MaxStallSeconds = 10f;

    private float _second;
    private int _inSecond;

    public int Dropped { get; private set; }
    public int Received { get; private set; }
    public float StalledSeconds { get; private set; }

    public bool Flooding { get; private set; }
    public bool TooManyDropped => Dropped > MaxDropped;
    public bool Stalled => StalledSeconds >= MaxStallSeconds;

    public void Drop() => Dropped++;

    public void Receive()
    {
        Received++;
        if (++_inSecond > MaxMessagesPerSecond) Flooding = true;
    }

    public void Tick(float realSeconds, bool waiting)
    {
        _second += realSeconds;
        if (_second >= 1f) { _second = 0; _inSecond = 0; }
        StalledSeconds = waiting ? StalledSeconds + realSeconds : 0;
    }
}
