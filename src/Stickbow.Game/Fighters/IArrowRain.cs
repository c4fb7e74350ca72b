namespace Stickbow.Game.Fighters;

/// <summary>What the arrow-rain button needs from the item manager on the object tagged "ManagerItem".</summary>
public interface IArrowRain
{
    /// <summary>Starts a rain of arrows over the enemy side.</summary>
    void PressMuaTen();
}
