namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// The random draws of the campaign rules, so a rule can be checked against a scripted sequence.
/// Integer ranges exclude the upper bound; float ranges include both ends.
/// </summary>
public interface ICampaignDice
{
    int Range(int min, int max);
    float Range(float min, float max);
}
