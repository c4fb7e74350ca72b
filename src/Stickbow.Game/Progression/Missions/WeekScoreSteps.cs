namespace Stickbow.Game.Progression.Missions;

/// <summary>
/// The week score's count-up after a claim: ten steps, the label rising by a tenth of the gain (the
/// last step landing on the new score), the bar by a tenth of the new score's share, never past it.
/// </summary>
public static class WeekScoreSteps
{
    public const int Count = 10;
    public const float WaitSeconds = 2f;
    public const float StepSeconds = 0.02f;

    public static IEnumerable<(int Label, float Bar)> Of(int newScore, int oldScore)
    {
        var goal = (float)MissionCycle.WeekGoal;
        var bar = oldScore / goal;
        var end = newScore / goal;
        var gain = newScore - oldScore;
        for (var i = 1; i <= Count; i++)
        {
            bar = MathF.Min(bar + newScore / (goal * Count), end);
            yield return (i == Count ? newScore : oldScore + gain * i / Count, bar);
        }
    }
}
