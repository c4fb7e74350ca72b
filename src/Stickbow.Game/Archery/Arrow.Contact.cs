/*
 * Decides what a flying arrow does to the collider it touches, in two passes over the same
 * contact: fighters and floating items first, then obstacles if the arrow is still in flight.
 * isFly and countCollider carry the state between the passes and between contacts, until
 * OnPreStart resets them for the next shot. StickIn leaves the arrow riding on its target while
 * FixedUpdate runs down the reset time, whereas shields and gifts recycle it at once. Pushes on
 * struck bodies are only queued here and land at the end of the frame.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Fighters;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Archery;

/// <summary>What the arrow does on its first contact, by the other collider's tag.</summary>
public sealed partial class Arrow : ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFly) return;
        if (countCollider == 0) ResolveFighterOrItem(other);
        // isFly is read again because the first pass may have just ended the flight; an arrow that
        // stuck in a body must not also be handled as an obstacle hit.
        if (isFly) ResolveObstacle(other);
    }

    // Stage A: body parts and floating items, before the arrow has stuck anywhere.
    private void ResolveFighterOrItem(Collider2D c)
    {
        var go = c.GameObject;
        switch (go.Tag)
        {
            case "Enemy" when IsPlayersArrow:
            {
                var f = go.GetComponent<BodyPart>()?.stickMan;
                // Returning before StickIn leaves isFly set and countCollider at 0, so the arrow
                // flies on and can still strike someone behind.
                if (f == null || f.isJump) return;
                StickIn(c);
                if (!f.isDie) HitFighter(f, c);
                EndFighterHit(c);
                return;
            }
            case BodyEnemyRun.Tag when IsPlayersArrow:
                // A runner does not stop the arrow: its part is queued for a tumble, the runner is
                // told of the hit, and the flight goes on.
                if (c.AttachedRigidbody is { } runnerPart) TransferOutfitImpactNew(runnerPart);
                go.GetComponent<BodyEnemyRun>()?.EnemyRun?.CheckOndie();
                return;
            case FloatingItemTemplate.HealTag when IsPlayersArrow:
                Manager.instance?.player1?.GetItemFlyHP();
                Items?.Hp?.SetActive(false);
                return;
            case FloatingItemTemplate.ArrowRainTag when IsPlayersArrow:
                Items?.PressMuaTen();
                Items?.killall?.SetActive(false);
                return;
            case "Player":
            {
                var f = go.GetComponent<BodyPart>()?.stickMan;
                if (f == null || f.isJump) return;
                // With a grace of 0.1 s, a player's arrow touching its own archer at 0.08 s passes
                // through, and at 0.12 s it sticks.
                if (IsPlayersArrow && f.ID == ID && flightTime <= LaunchGrace) return;
                StickIn(c);
                // Outside PvP a player's arrow still sticks in a player and pushes the part, but
                // skips HitFighter and the heal offer.
                var hurts = !IsPlayersArrow || GameController.instance?.modePlay == Mode.PvP;
                if (!f.isDie && hurts)
                {
                    HitFighter(f, c);
                    OfferHealItem(f);
                }
                EndFighterHit(c);
                return;
            }
        }
    }

    // Stage B: other arrows, the ground and the things that block arrows.
    private void ResolveObstacle(Collider2D c)
    {
        var go = c.GameObject;
        switch (go.Tag)
        {
            case "Arrow":
            {
                var otherArrow = go.GetComponent<Arrow>();
                // Arrows of the same side ignore each other; opposing ones push without sticking.
                if (otherArrow == null || otherArrow.ownArrow == ownArrow) return;
                if (c.AttachedRigidbody is { } body) TransferOutfitImpact(body, Velocity);
                if (isBombArrow) AffectBombArrow();
                return;
            }
            case "Ground":
                StickIn(c);
                if (EffectsOn) PlayOwnClip(SoundAndAudioManager.instance?.trungGo);
                if (isBombArrow) AffectBombArrow();
                return;
            case "Helmet":
                HitHelmet(c);
                return;
            case "Shield":
                HitShield(c);
                return;
            case CheckTeleport.Tag when IsPlayersArrow:
                if (go.GetComponent<CheckTeleport>()?.boss is { } boss) Manager.instance?.BossTeleport(boss);
                return;
            case GiftNoel.Tag when IsPlayersArrow:
                go.GetComponent<GiftNoel>()?.OnGiftExplosion();
                SoundAndAudioManager.instance?.SetAudioOther(SoundAndAudioManager.instance.openBox);
                // Cleared before despawning, since OnDespawn only clears the trail and a later
                // contact would otherwise pass the isFly guard.
                isFly = false;
                Recycle();
                return;
        }
    }

    private void HitFighter(StickMan f, Collider2D c)
    {
        if (c.GameObject.Name == "Head")
        {
            // The effect is created on the first such hit and kept on the pooled arrow for later
            // shots.
            effectBloodHead ??= CreateEffect(Manager.instance?.effectBloodHead);
            if (effectBloodHead != null) effectBloodHead.Transform.Position = c.Bounds.Center;
        }
        else
        {
            effectBloodBody ??= CreateEffect(Manager.instance?.effectBloodBody);
            if (effectBloodBody != null) effectBloodBody.Transform.Position = HeadPosition;
        }
        f.GetHit(damage, c.GameObject.Name, effectBloodBody, effectBloodHead, Transform.Rotation);
        // GetHit may have killed the fighter, and a dead one gets neither fire nor ice.
        if (f.isDie) return;
        if (isFireArrow) f.GetFireArrow(damage);
        else if (isIceArrow) f.GetIceArrow(timeFreeze);
    }

    // The first wound of a match may bring the floating heal item.
    private void OfferHealItem(StickMan f)
    {
        var gc = GameController.instance;
        if (gc == null || gc.isShowFlyHp) return;
        gc.isShowFlyHp = true;
        Items?.CheckHp(f);
    }

    /// <summary>
    /// The object Start found by tag wins; the static instance serves when there is none.
    /// </summary>
    private Manageritem? Items => ManagerItem != null ? ManagerItem.GetComponent<Manageritem>() : Manageritem.instance;

    private void EndFighterHit(Collider2D c)
    {
        // StickIn leaves the speeds untouched, so Velocity is still the speed at impact.
        if (c.AttachedRigidbody is { } body) TransferEnemyImpact(body, Velocity);
        if (isBombArrow) AffectBombArrow();
    }

    private void HitHelmet(Collider2D c)
    {
        var helmet = c.GameObject.GetComponent<Helmet>();
        var wearer = helmet?.stickMan;
        if (helmet == null || wearer == null) return;
        // A helmet stops only the other side's arrows. A player's arrow passes through a player's
        // helmet, even in PvP, and can go on to the head.
        var blocks = wearer.isPlayer ? !IsPlayersArrow : IsPlayersArrow;
        if (!blocks) return;
        StickIn(c);
        if (isBombArrow) AffectBombArrow();
        // With countBlockArrow at 2, two hits lower it to 1 and 0 with the helmet still on; the
        // third knocks it off.
        if (helmet.countBlockArrow >= 1)
        {
            helmet.countBlockArrow--;
            return;
        }
        // Hung directly on the wearer, the helmet no longer follows the part it sat on; the queued
        // push then lifts its constraints.
        helmet.Transform.SetParent(wearer.Transform);
        if (c.AttachedRigidbody is { } body) TransferOutfitImpact(body, Velocity);
    }

    private void HitShield(Collider2D c)
    {
        var shield = c.GameObject.GetComponent<Shield>();
        if (shield?.stickMan != null && shield.stickMan.ID == ID) return;
        countCollider = 1;
        if (rigid != null) rigid.Simulated = false;
        isFly = false;
        var away = Transform.Position - c.Transform.Position;
        // Direction from the shield's centre to the arrow: an offset of (-1, 1) gives 135 degrees
        // once converted.
        var psi = MathF.Atan2(away.Y, away.X);
        if (c.Transform.ChildCount > 0 && c.Transform.GetChild(0).GameObject.GetComponent<ParticleEmitter>() is { } sparks)
        {
            // The sparks burst from the point of impact, away from the shield's centre.
            sparks.Angle = psi * BowAim.Rad2Deg;
            sparks.Play();
        }
        // The arrow goes back to its pool now, which would stop its own source on the spot.
        if (EffectsOn && SoundAndAudioManager.instance is { } sm) sm.PlayOutliving(sm.attackShield);
        Recycle();
    }

    /// <summary>Ends the flight in <paramref name="c"/>: the arrow rides along with it, drawn behind it, until its reset time runs out.</summary>
    private void StickIn(Collider2D c)
    {
        countCollider = 1;
        if (trailRenderer != null) trailRenderer.Emitting = false;
        if (trailRenderer != null) trailRenderer.Enabled = false;
        // Starts the countdown in FixedUpdate, which recycles the arrow once curTime passes
        // timeReset.
        isReset = true;
        if (rigid != null) rigid.Simulated = false;
        isFly = false;
        SetSpritesBehind(true);
        // isFly must already be false here, because FixedUpdate detaches a flying arrow from its
        // parent.
        Transform.SetParent(c.Transform);
        HideSpecialEffect();
    }
}
