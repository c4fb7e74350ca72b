using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>The fighter's floating health bar: taken from the pool, placed under the body, drained after a hit.</summary>
public abstract partial class StickMan
{
    public virtual void SpawnHealthBar()
    {
        curHp = hp;
        var parent = Manager.instance?.worldCanvas;
        if (healthBarTemplate == null || parent == null) return;
        var bar = Runtime.Pool.Spawn(healthBarTemplate, parent);
        bar.Transform.LocalScale = new Vector2(0.5f, 0.6f);
        SetPostionHealthBar(bar);
        healthBarObject = bar;
        healthBar = bar.Transform.GetChild(0).GameObject.GetComponent<Image>();
        bar.RequireComponent<HeathBar>().stickMan = this;
        SetHealthBar(false);
    }

    public void SetPostionHealthBar(GameObject bar)
    {
        var below = isPlayer || isBoss ? 1f : 3f;
        bar.Transform.Position = BodyRoot.Position - new Vector2(0, below);
    }

    public void SetHealthBar(bool isRunAnim)
    {
        if (healthBar == null) return;
        if (!isRunAnim)
        {
            healthBar.FillAmount = HealthFraction;
            return;
        }
        SetAnimHealthBar();
    }

    /// <summary>Drains the bar toward the hit points left, a tenth every 0.02 s, starting over from the bar as it stands.</summary>
    // Every hit starts a drain, so it is a kept routine rather than an iterator.
    public void SetAnimHealthBar()
    {
        StopHealthBarDrain();
        StartRoutine(_drainHealthBar ??= DrainHealthBar, 0);
    }

    /// <summary>True while the bar is still stepping down.</summary>
    public bool IsDrainingHealthBar => _drainHealthBar != null && IsCallPending(_drainHealthBar);

    private RoutineStep<int>? _drainHealthBar;

    private bool DrainHealthBar(ref int _, out object? wait)
    {
        wait = Wait.Seconds(0.02f);
        if (healthBar == null || healthBar.FillAmount <= HealthFraction) return false;
        healthBar.FillAmount = MathF.Max(healthBar.FillAmount - 0.1f, HealthFraction);
        return true;
    }

    private void StopHealthBarDrain()
    {
        if (_drainHealthBar != null) StopCalls(_drainHealthBar);
    }

    /// <summary>Hit points left as a bar fill; a fighter below zero shows an empty bar, which the drain can reach.</summary>
    public float HealthFraction => hp > 0 ? Math.Clamp(curHp / hp, 0f, 1f) : 0f;

    /// <summary>Stops the drain and gives the floating bar back to the pool.</summary>
    public void ReturnHealthBar()
    {
        StopHealthBarDrain();
        if (healthBarObject != null) Runtime.Pool.Despawn(healthBarObject);
        healthBarObject = null;
        healthBar = null;
    }
}
