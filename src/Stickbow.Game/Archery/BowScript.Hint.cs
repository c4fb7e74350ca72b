using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Archery;

/// <summary>The trajectory hint: dots along the path the drawn arrow would fly.</summary>
public sealed partial class BowScript
{
    private readonly List<GameObject> _scratch = new();
    private readonly List<GameObject> _hintDots = new();

    public void CaculateHintFire(Vector2 diff, float angle)
    {
        var force = MathF.Min(diff.Length(), maxForce);
        if (hintFire == null || armFollow == null) { ClearHintFire(); return; }
        var v = VelocityFor(angle, force);
        var parent = Manager.instance?.poolTF;
        var origin = armFollow.Position;
        var superHint = GameController.instance?.isSpawnSuperHintFire == 1;
        var spacing = superHint ? range : 2;
        var limit = superHint ? 5 * range : 60;
        if (limit < 2 || spacing < 1) { ClearHintFire(); return; }
        // The hint is redrawn every frame of a draw: the dots shown last frame are moved rather than
        // handed back to the pool and fetched again.
        for (var i = 0; i < _hintDots.Count; i++)
            if (!IsShownDot(_hintDots[i], parent)) { ReleaseHintDots(); break; }
        var used = 0;
        for (var c = 1; c < limit; c += spacing)
        {
            PlaceDot(ref used, parent, origin, v.X, v.Y, c);
            if (isTrippleArrowTogether)
            {
                PlaceDot(ref used, parent, origin, v.X, v.Y + diffAngleToTrippleArrow, c);
                PlaceDot(ref used, parent, origin, v.X, v.Y - diffAngleToTrippleArrow, c);
            }
            else if (isDoubleArrowTogether) PlaceDot(ref used, parent, origin, v.X, v.Y + diffAngleToTrippleArrow * -1.5f, c);
        }
        for (var i = _hintDots.Count - 1; i >= used; i--) ReleaseDot(i);
    }

    private void PlaceDot(ref int used, Transform? parent, Vector2 origin, float vx, float vy, int step)
    {
        var p = ArrowFlight.PositionAfter(origin, vx, vy, ArrowGravity, FixedDt, step);
        if (used < _hintDots.Count) _hintDots[used].Transform.Position = p;
        else _hintDots.Add(Runtime.Pool.Spawn(hintFire!, parent, p));
        used++;
    }

    // Another bow's clear (or the field's) may have gathered the dots back since the last frame.
    private static bool IsShownDot(GameObject dot, Transform? parent) =>
        !dot.IsDestroyed && dot.ActiveSelf && dot.Transform.Parent == parent && dot.CompareTag(HintDotTemplate.Tag);

    private void ReleaseDot(int i)
    {
        var dot = _hintDots[i];
        _hintDots.RemoveAt(i);
        if (!dot.IsDestroyed && dot.ActiveSelf) Runtime.Pool.Despawn(dot);
    }

    private void ReleaseHintDots()
    {
        for (var i = _hintDots.Count - 1; i >= 0; i--) ReleaseDot(i);
    }

    public void ClearHintFire()
    {
        ReleaseHintDots();
        _scratch.Clear();
        var parent = Manager.instance?.poolTF;
        if (parent != null)
        {
            // Indexed: every shot clears, and a foreach over the read-only children would box an enumerator.
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i).GameObject;
                if (child.CompareTag(HintDotTemplate.Tag) && child.ActiveSelf) _scratch.Add(child);
            }
        }
        else Runtime.FindAllWithTag(HintDotTemplate.Tag, _scratch);
        foreach (var dot in _scratch) Runtime.Pool.Despawn(dot);
        _scratch.Clear();
    }
}
