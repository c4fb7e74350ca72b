using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Items;

/// <summary>
/// The drift of a floating item: along its own right direction, bobbing along its own up direction,
/// and wrapping round to re-enter from the right once it has drifted past <see cref="wrapBelowX"/>.
/// </summary>
public sealed class FlyFollowSins : Behaviour
{
    public float MoveSpeed = 5f;
    public float frequency = 20f;
    public float magnitude = 0.5f;
    public float wrapBelowX = -5f;
    public float wrapShift = 30f;
    public Template? hpPaticcal;
    public Vector2 pos;
    public Vector2 axis;
    public Vector2 ptvate;
    public int xx;

    private bool _enabledOnce;

    protected override void Awake() => ptvate = Transform.Position;

    protected override void OnEnable()
    {
        if (_enabledOnce) return;
        _enabledOnce = true;
        pos = Transform.Position;
        axis = Transform.Up;
    }

    protected override void Update()
    {
        pos += Transform.Right * (Time.DeltaTime * MoveSpeed);
        var p = pos + axis * (MathF.Sin(Time.Time * frequency) * magnitude);
        if (p.X < wrapBelowX)
        {
            // The drifting centre wraps too, so an item nobody shoots keeps coming round.
            pos.X += wrapShift;
            p.X += wrapShift;
        }
        Transform.Position = p;
    }

    /// <summary>Back to the item's starting point.</summary>
    public void OnEnableHp()
    {
        Transform.Position = ptvate;
        pos = ptvate;
    }

    /// <summary>Leaves a homing particle where the item is and hides the item.</summary>
    public void OnEnablePaticcal()
    {
        if (hpPaticcal != null)
        {
            var particle = hpPaticcal.Instantiate(Runtime);
            particle.Transform.Position = Transform.Position;
        }
        GameObject.SetActive(false);
    }

    /// <summary>Bursts once: the burst child is left behind and the item goes.</summary>
    public void OnDestroyOb()
    {
        xx++;
        if (xx != 1) return;
        if (Transform.ChildCount > 2)
        {
            var burst = Transform.GetChild(2);
            burst.GameObject.SetActive(true);
            burst.SetParent(null);
        }
        Runtime.Destroy(GameObject, 0.1f);
    }
}
