using Stickbow.Engine.Coroutines;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// A computer archer on the far side of the field. For now it stands and takes hits (the practice
/// target); a kill pays experience, the headshot count and gold coins, then the fighter leaves the
/// field a few seconds after it fell.
/// </summary>
public sealed class EnemyController : ComputerArcher
{
    protected override void Start()
    {
        base.Start();
        isFire = true;
    }

    public override void CaculateBonus(string bodyPart)
    {
        if (curHp > 0) return;
        var head = bodyPart == "Head";
        Pay(head ? 2 : 1, head ? 2 : 1, head);
    }

    /// <summary>
    /// An explosion pays only the blast that kills: a second blast over the fallen body must not pay
    /// the kill again.
    /// </summary>
    public override void GetBomb(float damage)
    {
        var wasAlive = !isDie;
        base.GetBomb(damage);
        if (wasAlive && curHp <= 0) Pay(1, 1, false);
    }

    protected override IEnumerator<object?> DeathRoutine()
    {
        effectShield?.SetActive(false);
        yield return Wait.Seconds(1f);
        yield return DestroyEnemy();
    }

    public IEnumerator<object?> DestroyEnemy()
    {
        yield return Wait.Seconds(1.5f);
        Runtime.Destroy(GameObject);
    }

    private void Pay(int exp, int coins, bool head)
    {
        ReturnHealthBar();
        var game = Game;
        if (game != null) game.exp += exp;
        if (head)
        {
            var prefs = Runtime.Preferences;
            prefs.SetInt(GamePlayVariable.headshotCount, prefs.GetInt(GamePlayVariable.headshotCount) + 1);
        }
        SpawnCoinEffect(coins);
        Die();
    }
}
