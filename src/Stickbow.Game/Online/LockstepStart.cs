using Stickbow.Engine;
using Stickbow.Engine.Input;
using Stickbow.Game.Core;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.UI;

namespace Stickbow.Game.Online;

/// <summary>
/// How every lockstep match begins, wherever it is played: from whatever the game did before, the
/// terms' settings stand in for this game's (in memory only), the field is cleared of arrows, the random
/// source, the scaled clock and the physics start again, each archer is given its player's own input,
/// and the match opens as the two-player
/// button (or, for a rematch, the end panel's replay) opens it. Two games that do this with the same
/// terms stand in the same state at frame 0.
/// </summary>
public static class LockstepStart
{
    /// <returns>False when the game scene is not there to play in.</returns>
    public static bool Begin(GameRuntime runtime, MatchTerms terms, InputState[] players, bool rematch, ref MatchSettingsLoan? loan)
    {
        var gc = GameController.instance;
        var ui = UIManager.instance;
        var manager = Manager.instance;
        if (gc == null || ui == null || manager == null) return false;
        var clock = Clock;
        loan ??= MatchSettingsLoan.Take(gc, clock, manager);
        MatchSettingsLoan.Apply(terms, gc, ui, clock, manager, SharedFieldWidth(runtime, gc));
        for (var p = 0; p < players.Length; p++) players[p] = new InputState();
        manager.SetPlayerInputs(players[0], players[1]);
        ClearArrows(runtime);
        runtime.Time.TimeScale = 1f;
        runtime.Random.Reseed(terms.Seed);
        runtime.RestartScaledClock(OnlineMatch.FrameSeconds);
        runtime.Physics.RestartSimulation();
        ui.lockstepMatch = true;
        if (rematch) ui.ReplayOnlineMatch();
        else ui.StartOnlineMatch();
        return true;
    }

    // Arrows of a match before (still stuck in the ground for a few seconds) would lie on one field
    // and not on the other: each match begins on an empty field.
    private static void ClearArrows(GameRuntime runtime)
    {
        var arrows = new List<Engine.Core.GameObject>();
        runtime.FindAllWithTag("Arrow", arrows);
        foreach (var go in arrows)
            if (runtime.Pool.IsSpawned(go)) runtime.Pool.Despawn(go);
    }

    /// <summary>Gives the game its own settings and shared input back.</summary>
    public static void End(MatchSettingsLoan? loan)
    {
        if (UIManager.instance is { } ui) ui.lockstepMatch = false;
        Manager.instance?.SetPlayerInputs(null, null);
        if (GameController.instance is { } gc) loan?.Restore(gc, UIManager.instance, Clock, Manager.instance);
    }

    public static Mode2PlayerController? Clock => UIManager.instance?.mode2PlayerPanel?.GetComponent<Mode2PlayerController>();

    // Where an arrow leaves play is measured from the edge of a 1280-wide screen on both sides.
    private static float SharedFieldWidth(GameRuntime runtime, GameController gc)
        => runtime.MainCamera is { } cam ? ScreenSpace.SharedSize.X / 2 / cam.PixelsPerUnit : gc.width;
}
