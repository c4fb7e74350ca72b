using Stickbow.Engine.Input;

namespace Stickbow.Game.Online;

/// <summary>
/// Both players' inputs for the frames about to be played: a fixed ring of <see cref="Window"/> frames
/// from the next frame to run. A frame can be played once both inputs are in; each player's inputs come
/// in frame order, one per frame, so anything else (a frame again, a gap, a frame past the window) is
/// refused and the memory never grows.
/// </summary>
public sealed class LockstepInputs
{
    public const int Window = 128;

    private static readonly InputFrame Nothing = new() { Delta = OnlineMatch.FrameSeconds };
    private readonly InputFrame[,] _frames = new InputFrame[2, Window];
    private readonly int[] _nextOf = new int[2];

    /// <summary>The next frame to be played.</summary>
    public int Frame { get; private set; }

    /// <summary>The first frame whose input has not come yet, per player.</summary>
    public int NextFrameOf(int player) => _nextOf[player];

    /// <summary>Starts a match: frame 0 next, and <paramref name="delay"/> frames of nothing for each player, the time their first inputs take.</summary>
    public void Reset(int delay)
    {
        Frame = 0;
        for (var p = 0; p < 2; p++)
        {
            _nextOf[p] = 0;
            for (var f = 0; f < delay; f++) Add(p, f, Nothing);
        }
    }

    /// <summary>Takes one player's input for a frame; false (and nothing kept) unless it is the next one that player owes and it fits the window.</summary>
    public bool Add(int player, int frame, InputFrame input)
    {
        if (player is < 0 or > 1 || frame != _nextOf[player] || frame - Frame >= Window) return false;
        _frames[player, frame % Window] = input;
        _nextOf[player] = frame + 1;
        return true;
    }

    public bool CanPlay => _nextOf[0] > Frame && _nextOf[1] > Frame;

    /// <summary>The next frame's two inputs, moving on to the frame after; only when <see cref="CanPlay"/>.</summary>
    public (InputFrame First, InputFrame Second) Take()
    {
        if (!CanPlay) throw new InvalidOperationException("frame " + Frame + " is still waiting for an input");
        var slot = Frame % Window;
        Frame++;
        return (_frames[0, slot], _frames[1, slot]);
    }
}
