namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// How the player's arrows fared in the campaign level being played: every arrow that struck an enemy
/// or a boss, and how many of those struck the head. Reset when a level starts; the balance report reads it.
/// </summary>
public sealed class LevelTally
{
    public int Hits { get; private set; }
    public int HeadHits { get; private set; }

    public void Reset() => Hits = HeadHits = 0;

    public void CountHit(bool head)
    {
        Hits++;
        if (head) HeadHits++;
    }
}
