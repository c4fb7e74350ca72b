using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>What happens to a fighter besides hits: burning, freezing, the shield's time, the three items and the heal sparkle.</summary>
public abstract partial class StickMan
{
    public void GetFireArrow(float timeDie)
    {
        effectSmallFire ??= FighterEffects.Create(smallFireTemplate, effectSmallFireParent);
        Play(effectSmallFire);
        Voice(Sound?.fireGrowSmall);
        ActiveFire(timeDie);
    }

    /// <summary>
    /// A burn: up to a hundred small losses 0.02 s apart (a boss loses the arrow's damage over the whole
    /// burn, anyone else 1.1 at most). A burn that empties the fighter kills it as a torso hit.
    /// </summary>
    // Every fire arrow's hit burns, so the burn is a kept routine: the losses so far and the loss per step.
    public void ActiveFire(float timeDie) => StartRoutine(_burn ??= Burn, (0, isBoss && !isPlayer ? timeDie / BurnSteps : BurnStep));

    private RoutineStep<(int Done, float Loss)>? _burn;

    private bool Burn(ref (int Done, float Loss) burn, out object? wait)
    {
        wait = Wait.Seconds(0.02f);
        if (burn.Done < BurnSteps)
        {
            curHp -= burn.Loss;
            burn.Done++;
            if (curHp > 0)
            {
                SetHealthBar(false);
                return true;
            }
        }
        BurnOut();
        return false;
    }

    private void BurnOut()
    {
        FighterEffects.Hide(effectSmallFire);
        if (curHp > 0) return;
        effectDeadFire ??= FighterEffects.Create(deadFireTemplate, effectDeadFireParent);
        Play(effectDeadFire);
        Voice(Sound?.fireGrowSmall);
        if (isDie) return;
        Fall();
        CaculateBonus("Torso");
        var push = Game?.control == 1 ? -45f : 45f;
        if (bodyPart.Length > 1) bodyPart[1]?.AddForce(new Vector2(push, 10f), ForceMode2D.Impulse);
        if (!isBoss) ReturnHealthBar();
    }

    public void GetIceArrow(float timeFreeze)
    {
        isFreeze = true;
        Voice(Sound?.ice);
        effectFreeze?.SetActive(true);
        DefrostIce(timeFreeze);
    }

    /// <summary>Thaws the fighter after <paramref name="timeFreeze"/> seconds.</summary>
    // Every ice arrow's hit freezes, so the thaw is a timed call with a kept delegate.
    public void DefrostIce(float timeFreeze) => CallAfter(Wait.Seconds(timeFreeze), _defrost ??= Defrost);

    private Action? _defrost;

    private void Defrost()
    {
        isFreeze = false;
        effectFreeze?.SetActive(false);
    }

    public void GetHealItem(bool isRevive) => FighterItems.Heal(this, isRevive);

    public void GetShieldItem(float timeWait, bool isRevive) => FighterItems.Shield(this, timeWait, isRevive);

    public void GetMuaTenItem(bool isRevive) => FighterItems.ArrowRain(this, isRevive);

    public void GetItemFlyHP() => FighterItems.FloatingHeal(this);

    // Archers raise shields all through a match, so the shield's time is a timed call with a kept delegate.
    internal void StartShieldTimer(float timeWait)
    {
        _endShield ??= EndShield;
        StopCalls(_endShield);
        CallAfter(Wait.Seconds(timeWait), _endShield);
    }

    private Action? _endShield;

    private void EndShield()
    {
        isShield = false;
        effectShield?.SetActive(false);
    }

    /// <summary>The heal sparkle: a fresh one-shot from the pool each time, centred on the body.</summary>
    public void PlayHeal()
    {
        if (healTemplate == null) return;
        effectHeal = FighterEffects.Spawn(healTemplate, BodyRoot);
        effectHeal?.GetComponentInParent<Items.Effects.EffectPlayer>()?.Transform.LocalPosition = HealCentre;
    }

    private static readonly Vector2 HealCentre = new(0, 2.7f);
}
