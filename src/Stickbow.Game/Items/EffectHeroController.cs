using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Items;

/// <summary>
/// Slides up to three hero effects toward their points, 0.02 units a frame. An effect stops as soon as
/// it lines up with its point on either axis, so a diagonal glide ends on the first axis it reaches.
/// Shown again, the group starts over from where the effects first stood.
/// </summary>
public sealed class EffectHeroController : Behaviour
{
    public const float MaxStep = 0.02f;

    public Transform? effect1, effect2, effect3;
    public Transform? PointMove1, PointMove2, PointMove3;

    // Where the effects stood when first moved: each time the group is shown again they start over from there.
    private Vector2[]? _starts;

    protected override void OnEnable()
    {
        if (_starts == null) return;
        Put(effect1, _starts[0]);
        Put(effect2, _starts[1]);
        Put(effect3, _starts[2]);
    }

    protected override void Update()
    {
        _starts ??= new[] { effect1?.Position ?? default, effect2?.Position ?? default, effect3?.Position ?? default };
        MoveToward(effect1, PointMove1);
        MoveToward(effect2, PointMove2);
        MoveToward(effect3, PointMove3);
    }

    private static void Put(Transform? effect, Vector2 at)
    {
        if (effect != null) effect.Position = at;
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
