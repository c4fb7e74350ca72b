using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Items;

/// <summary>
/// Slides up to three hero effects toward their points, 0.02 units a frame. An effect stops as soon as
/// it lines up with its point on either axis, so a diagonal glide ends on the first axis it reaches.
/// </summary>
public sealed class EffectHeroController : Behaviour
{
    public const float MaxStep = 0.02f;

    public Transform? effect1, effect2, effect3;
    public Transform? PointMove1, PointMove2, PointMove3;

    protected override void Update()
    {
        MoveToward(effect1, PointMove1);
        MoveToward(effect2, PointMove2);
        MoveToward(effect3, PointMove3);
    }

    private static void MoveToward(Transform? effect, Transform? point)
    {
        if (effect == null || point == null) return;
        var from = effect.Position;
        var to = point.Position;
        if (from.X == to.X || from.Y == to.Y) return;
        var gap = to - from;
        var len = gap.Length();
        effect.Position = len <= MaxStep ? to : from + gap / len * MaxStep;
    }
}
