using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Archery;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Creates fighters from the director's templates under its fighter parent: places and faces them by
/// the "Control" setting (0: player 1 on the left facing right; 1: everything mirrored), puts a bow from
/// the catalogue in their hands and readies bar, pose and voice.
/// </summary>
public static class FighterSpawner
{
    public const float PlayerTopY = -2f;
    public const float PracticeDamage = 3f;

    public static PlayerController? SpawnPlayer(Manager m, bool isPlayer1, bool isMove, bool isSpawnShield)
    {
        if (m.playerTemplate == null || m.characterTF == null) return null;
        var game = GameController.instance;
        var control = game?.control ?? 0;
        var go = FighterPool.Spawn(m, m.playerTemplate, m.characterTF);
        var player = go.RequireComponent<PlayerController>();
        var random = m.Runtime.Random;
        player.isPlayer = true;
        Vector2 spot;
        bool facesRight;
        if (isPlayer1)
        {
            player.ID = 1;
            if (isSpawnShield) player.GetShieldItem(5f, true);
            spot = go.Transform.Position;
            if (game != null && game.isPlayTutorial != 0)
                spot = new Vector2(random.Range(player.minXAndMinY.X, player.maxXAndMaxY.X), random.Range(player.minXAndMinY.Y, PlayerTopY));
            facesRight = control == 0;
            if (!facesRight) spot.X = -spot.X;
        }
        else
        {
            player.ID = 2;
            FighterRig.SetBand(player, Palette.Red);
            if (isSpawnShield) player.GetShieldItem(2f, true);
            spot = new Vector2(random.Range(player.minXAndMinY.X, player.maxXAndMaxY.X), random.Range(player.minXAndMinY.Y, player.maxXAndMaxY.Y));
            facesRight = control == 1;
            if (!facesRight) spot.X = -spot.X;
        }
        Place(player, spot, facesRight);

        var pvp = game?.modePlay == Mode.PvP;
        AttachBow(player, BowOf(m, pvp ? 0 : game?.currentBow ?? 0))?.OnStart();
        if (!pvp)
        {
            player.isMove = isMove;
            if (isMove) go.Transform.GetChild(1).SetParent(go.Transform.GetChild(0), true);
        }
        if (isPlayer1) m.player1 = player;
        else m.player2 = player;
        Ready(player);
        return player;
    }

    /// <summary>A standing enemy archer in the nearest row on the far side, as the target of a practice duel.</summary>
    public static EnemyController? SpawnPracticeTarget(Manager m)
    {
        if (m.enemyTemplate == null || m.characterTF == null) return null;
        var go = FighterPool.Spawn(m, m.enemyTemplate, m.characterTF);
        var enemy = go.RequireComponent<EnemyController>();
        var control = GameController.instance?.control ?? 0;
        var spot = go.Transform.Position;
        if (enemy.postionEnemys.Length > 0)
        {
            var row = enemy.postionEnemys[0];
            spot = new Vector2(m.Runtime.Random.Range(row.minXAndY.X, row.maxXAndY.X), row.minXAndY.Y);
        }
        var facesRight = control == 1;
        if (facesRight) spot.X = -spot.X;
        Place(enemy, spot, facesRight);
        enemy.idPostion = 0;
        enemy.OnStart(PracticeDamage, enemy.hp);
        AttachBow(enemy, BowOf(m, 0))?.OnStart(enemy.damage);
        Ready(enemy);
        return enemy;
    }

    /// <summary>Stands the fighter at a world point, mirrored when it faces left.</summary>
    public static void Place(StickMan fighter, Vector2 spot, bool facesRight)
    {
        fighter.Transform.Position = spot;
        fighter.Transform.LocalScale = new Vector2(facesRight ? 1f : -1f, 1f);
        fighter.dirFire = facesRight ? DirectionFire.Right : DirectionFire.Left;
    }

    /// <summary>Puts a copy of a catalogue bow in the fighter's bow hand, linked both ways; null when there is none to give.</summary>
    public static BowScript? AttachBow(StickMan fighter, BowData? data)
    {
        if (data == null || fighter.bowParent == null) return null;
        var template = BowTemplates.For(data);
        var go = Manager.instance?.recycleFighters == false ? template.Instantiate(fighter.Runtime, fighter.bowParent) : fighter.Runtime.Pool.Spawn(template, fighter.bowParent);
        go.Transform.LocalPosition = Vector2.Zero;
        var bow = go.GetComponent<BowScript>();
        if (bow == null) return null;
        bow.stickMan = fighter;
        fighter.bow = bow;
        return bow;
    }

    private static BowData? BowOf(Manager m, int id)
    {
        if (m.bows.Length == 0) return null;
        return m.bows[id >= 0 && id < m.bows.Length ? id : 0];
    }

    /// <summary>Floating bar, limb pose and voice of a fighter just placed.</summary>
    public static void Ready(StickMan fighter)
    {
        fighter.SpawnHealthBar();
        fighter.stickManAnimation?.OnStart();
        SoundAndAudioManager.instance?.SetAudio(fighter.audioSource);
    }
}
