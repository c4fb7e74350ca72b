using Stickbow.Engine;
using Stickbow.Engine.Input;

namespace Stickbow.Game.Online;

/// <summary>
/// One frame of a lockstep match, the same wherever it is played (over a link, or from a replay):
/// each player's frame goes to that player's own input, then the game runs exactly 1/60 s. The game's own
/// input takes whatever the host reported meanwhile, for the interface alone.
/// </summary>
public static class LockstepStep
{
    public static void Play(GameRuntime runtime, InputState[] players, InputFrame first, InputFrame second, InputFrame scratch)
    {
        Feed(runtime, players[0], first, scratch);
        Feed(runtime, players[1], second, scratch);
        runtime.Step(OnlineMatch.FrameSeconds);
    }

    private static void Feed(GameRuntime runtime, InputState player, InputFrame shared, InputFrame scratch)
    {
        PlayerFrameDiff.ToLocal(shared, runtime.Screen, scratch);
        player.Feed(scratch);
        player.BeginFrame(OnlineMatch.FrameSeconds);
    }
}
