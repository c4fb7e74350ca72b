namespace Stickbow.Game.Core.Campaign;

/// <summary>Adds kill score to the campaign score and keeps "CurScore" and "BestScore" in step with it.</summary>
public static class ScoreKeeper
{
    public static void Add(GameController gc, Engine.Preferences.IPreferences prefs, int score)
    {
        gc.score += score;
        prefs.SetInt(GamePlayVariable.curScore, gc.score);
        if (gc.score <= gc.bestScore) return;
        gc.bestScore = gc.score;
        prefs.SetInt(GamePlayVariable.bestScore, gc.bestScore);
    }
}
