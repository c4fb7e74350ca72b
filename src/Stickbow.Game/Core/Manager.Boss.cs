using System.Numerics;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tweens;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items.Skins;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Core;

/// <summary>The boss of a level: its call, the entrance jump with a spin, and its teleport.</summary>
public sealed partial class Manager
{
    public const float BossEntranceWait = 1f;
    public const float BossJumpSeconds = 0.5f;
    public const float BossJumpHeight = 10f;

    /// <summary>Outfit index the boss of this level wears (from the black list); −1 before a boss is called.</summary>
    public int bossOutfitIndex = -1;

    /// <summary>The level's experience is in: no more replacements, the boss comes next to the reference enemy.</summary>
    public void CallBoss(int idPosY, Vector2 prevPos, bool isMove)
    {
        if (isSpawnBoss || !_levelOpen) return;
        isSpawnBoss = true;
        UI.UIManager.instance?.OnBossStartAppear();
        SpawnStickManBoss(idPosY, prevPos, isMove);
    }

    public void SpawnStickManBoss(int idPosY, Vector2 prevPos, bool isMove) =>
        StartCoroutine(BossEntrance(idPosY, prevPos, isMove));

    private IEnumerator<object?> BossEntrance(int idPosY, Vector2 prevPos, bool isMove)
    {
        yield return Wait.Seconds(BossEntranceWait);
        var gc = GameController.instance;
        var frame = EnemyFrame;
        if (gc == null || frame == null || !_levelOpen) yield break;

        bossOutfitIndex = blackLists.WantedOutfit(gc, gc.level);
        var place = ReplacementPlacement.Place(frame, idPosY, prevPos.X, isMove, isBoss: true, Dice);
        var x = isMove ? MovingColumns.Free(frame, place.X, MovingFighterXs()) : place.X;
        var boss = CreateFighter<BossController>(bossTemplate, new Vector2(x, place.Y));
        if (boss == null) yield break;
        DressBoss(boss, bossOutfitIndex);
        boss.OnStart(damageBoss, hpBoss);
        boss.isMove = isMove;
        boss.isJump = true;
        SoundAndAudioManager.instance?.SetAudio(boss.audioSource);

        // The body jumps in from just beyond the screen edge on the boss's side, spinning once.
        if (boss.Transform.ChildCount > 0)
        {
            var body = boss.Transform.GetChild(0);
            var edge = gc.width + 2;
            body.Position = body.Position with { X = gc.control == 1 ? -edge : edge };
            body.DOLocalJump(Vector2.Zero, BossJumpHeight, 1, BossJumpSeconds).SetEase(Ease.Linear);
            body.DOLocalRotate(-360f, BossJumpSeconds).SetEase(Ease.Linear);
        }
        FighterSpawner.AttachBow(boss, BowOf(blackLists.WantedBow(gc, gc.level)))?.OnStart(damageBoss);
        StartCoroutine(OnBossEndAppear(boss));
    }

    // The wanted outfit is shown as a display skin, so the skin does not switch to the player's outfit.
    private static void DressBoss(BossController boss, int outfitIndex)
    {
        var skin = boss.GetComponent<SkinController>();
        if (skin == null) return;
        skin.Enabled = false;
        skin.isShop = true;
        skin.indexSkinTarselCharacter = ConstantIndexTarselCharacter.Map(outfitIndex);
        skin.Enabled = true;
    }

    public IEnumerator<object?> OnBossEndAppear(BossController boss)
    {
        var life = Runtime.Pool.Generation(boss.GameObject);
        yield return Wait.Seconds(BossJumpSeconds);
        if (!Runtime.Pool.IsSameLife(boss.GameObject, life)) yield break;
        if (boss.isMove) RideStand(boss);
        UI.UIManager.instance?.OnBossEndAppear();
        boss.SpawnHealthBar();
        boss.stickManAnimation?.OnStart();
        boss.isJump = false;
    }

    /// <summary>The boss jumps away; the routine runs here because the boss is hidden meanwhile.</summary>
    public void BossTeleport(BossController boss)
    {
        if (!_levelOpen || boss.isDie || !boss.GameObject.ActiveSelf) return;
        StartRoutine(boss.TeleportRoutine, default(TeleportJump));
    }

    private ParticleEmitter? _teleport;

    /// <summary>Shows the teleport puff at a point.</summary>
    public void PlayTeleportEffect(Vector2 at)
    {
        if (_teleport == null && effectTeleport != null)
        {
            var go = effectTeleport.Instantiate(Runtime, poolTF);
            _teleport = go.GetComponent<ParticleEmitter>() ?? go.GetComponentInChildren<ParticleEmitter>();
        }
        if (_teleport == null) return;
        _teleport.GameObject.SetActive(true);
        _teleport.Transform.Position = at;
        _teleport.Play();
    }
}
