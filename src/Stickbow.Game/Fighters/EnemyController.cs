using Stickbow.Engine.Coroutines;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.UI;

namespace Stickbow.Game.Fighters;

/// <summary>
/// An enemy archer on the far side: it shoots at player 1 only after the first-play tutorial, pays
/// experience, score and coins when it falls, and a second after its fall the director sends what
/// follows (a replacement, a runner or the boss); it leaves the field 1.5 s after that.
/// </summary>
public sealed class EnemyController : ComputerArcher
{
    public const float FollowUpWait = 1f;
    public const float LeaveWait = 1.5f;

    protected override void AfterRearm() => isFiring = false;

    public override void CaculateBonus(string bodyPart)
    {
        if (curHp > 0 || !TakePayout()) return;
        ReturnHealthBar();
        Pay(KillPayout.For(false, KillPayout.KindOf(bodyPart), Level, 0));
        RefreshItemCounters();
        Die();
    }

    /// <summary>An explosion pays only the blast that kills: a second blast over the fallen body pays nothing.</summary>
    public override void GetBomb(float damage)
    {
        base.GetBomb(damage);
        if (curHp > 0 || !TakePayout()) return;
        ReturnHealthBar();
        Pay(KillPayout.For(false, KillKind.Explosion, Level, 0));
        Die();
    }

    protected override IEnumerator<object?> DeathRoutine()
    {
        effectShield?.SetActive(false);
        var gc = Game;
        var ui = UIManager.instance;
        var manager = Manager.instance;
        if (gc?.isPlayTutorial == 1)
        {
            var prefs = Runtime.Preferences;
            var count = prefs.GetInt(GamePlayVariable.enemyCount) + 1;
            prefs.SetInt(GamePlayVariable.enemyCount, count);
            if (manager != null) ui?.SetProgressBarLevel(manager.expEnough);
            // The very first kill teaches the items, if the player has a heal to use.
            if (count == 1 && gc.heal >= 1 && manager != null)
            {
                manager.bgTutorialItem?.SetActive(true);
                manager.tutorialItem?.SetActive(true);
                manager.tutorialItem1?.SetActive(true);
            }
        }
        if (ui?.animTutorial is { } lesson && lesson.GameObject.ActiveSelf)
        {
            lesson.GameObject.SetActive(false);
            if (gc != null) gc.isSpawnSuperHintFire = 1;
        }
        yield return Wait.Seconds(FollowUpWait);
        Manager.instance?.OnEnemyFallen(this);
        yield return DestroyEnemy();
    }

    public IEnumerator<object?> DestroyEnemy()
    {
        yield return Wait.Seconds(LeaveWait);
        Runtime.Recycle(GameObject);
    }
}
