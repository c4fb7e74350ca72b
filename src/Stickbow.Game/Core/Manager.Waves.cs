using System.Numerics;
using Stickbow.Engine.Coroutines;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Core;

/// <summary>
/// The enemy stream of a campaign level: the first enemy, the opening wave, a replacement (or a
/// runner) for every enemy that falls, and the call for the boss once the level's experience is in.
/// </summary>
public sealed partial class Manager
{
    public Engine.Core.Transform? PointEnemyRun;

    private int currentEnemy;

    /// <summary>The enemy side as the placement rules see it, for the current control setting.</summary>
    public PlacementFrame? EnemyFrame
    {
        get
        {
            if (campaign == null) return null;
            return new PlacementFrame
            {
                MinX = campaign.EnemyMin.X,
                MaxX = campaign.EnemyMax.X,
                Rows = campaign.EnemyRows,
                Mirrored = GameController.instance?.control == 1,
            };
        }
    }

    /// <summary>The level's first enemy; returns where it stands as (x, y, row).</summary>
    public Vector3 SpawnStickManEnemy(bool isMove)
    {
        var gc = GameController.instance;
        if (campaign == null || gc == null) return default;
        int row;
        Vector2 at;
        if (gc.isPlayTutorial == 1)
        {
            row = Dice.Range(0, CampaignDataReader.RowCount);
            var r = campaign.EnemyRows[row];
            at = new Vector2(Dice.Range(r.minXAndY.X, r.maxXAndY.X), r.minXAndY.Y);
        }
        else
        {
            row = 0;
            at = campaign.EnemyTutorialPosition;
        }
        if (gc.control == 1) at.X = -at.X;
        if (isMove && EnemyFrame is { } frame) at.X = MovingColumns.Free(frame, at.X, MovingFighterXs());
        CreateEnemy(at, row, isMove);
        return new Vector3(at, row);
    }

    /// <summary>A replacement enemy next to a reference enemy (its row and position).</summary>
    public void RespawnStickManEnemy(int idPosY, Vector2 prevPos, bool isMove)
    {
        var frame = EnemyFrame;
        if (frame == null || !_levelOpen) return;
        var p = ReplacementPlacement.Place(frame, idPosY, prevPos.X, isMove, isBoss: false, Dice);
        var x = isMove ? MovingColumns.Free(frame, p.X, MovingFighterXs()) : p.X;
        CreateEnemy(new Vector2(x, p.Y), p.Row, isMove);
    }

    /// <summary>World x of the bobbing enemies and boss still standing: the columns a moving newcomer must leave them.</summary>
    private List<float> MovingFighterXs()
    {
        _movingXs.Clear();
        if (characterTF == null) return _movingXs;
        for (var i = 0; i < characterTF.ChildCount; i++)
            if (characterTF.GetChild(i).GameObject.GetComponent<ComputerArcher>() is { isMove: true, isDie: false } archer)
                _movingXs.Add(archer.Transform.Position.X);
        return _movingXs;
    }

    private readonly List<float> _movingXs = new();

    public IEnumerator<object?> waitShowEnemy(int type, float time, Vector3 vector)
    {
        yield return Wait.Seconds(time);
        RespawnStickManEnemy((int)vector.Z, new Vector2(vector.X, vector.Y), type != 0);
    }

    /// <summary>
    /// A runner charges in from the enemy side, on the ground the player stands on. Its entry point and
    /// its run are laid out for enemies on the right; with the right-hand control side the enemies stand
    /// on the left, so the runner enters there, turned round, and runs the other way.
    /// </summary>
    public void SpawnStickManEnemyRun()
    {
        if (characterTF == null || characterTF.ChildCount < 1 || enemyRunTemplate == null || !_levelOpen) return;
        var x = PointEnemyRun?.Position.X ?? campaign?.PointEnemyRun.X ?? 0f;
        var y = characterTF.GetChild(0).Position.Y;
        var runner = FighterPool.Spawn(this, enemyRunTemplate, characterTF);
        if (GameController.instance?.control == 1)
        {
            x = -x;
            runner.Transform.LocalScale = new Vector2(-1f, 1f);
            if (runner.GetComponent<GroundRunner>() is { } carrier) carrier.speed = -carrier.speed;
        }
        runner.Transform.Position = new Vector2(x, y);
    }

    /// <summary>
    /// What follows an enemy's fall, a second after it (called by its death routine): the boss once the
    /// level's experience is in, else a replacement beside the first living enemy, at once on the first
    /// level and otherwise after a wait, or now and then a runner instead.
    /// </summary>
    public void OnEnemyFallen(EnemyController fallen)
    {
        var gc = GameController.instance;
        if (!_levelOpen || isSpawnBoss || gc == null || characterTF == null) return;
        var (refPos, refRow) = ReferenceEnemy(fallen);
        if (gc.exp >= expEnough)
        {
            CallBoss(refRow, refPos, fallen.isMove);
            return;
        }
        var delay = WaveRules.ReplacementDelay(gc.level);
        if (delay <= 0) RespawnStickManEnemy(refRow, refPos, fallen.isMove);
        else StartCoroutine(ReplaceLater(delay, refRow, refPos, fallen.isMove));
    }

    private IEnumerator<object?> ReplaceLater(float delay, int row, Vector2 pos, bool isMove)
    {
        yield return Wait.Seconds(delay);
        if (WaveRules.SendsRunner(isPlayerMoving, Dice)) SpawnStickManEnemyRun();
        else RespawnStickManEnemy(row, pos, isMove);
    }

    // The first living enemy archer, or the last one seen (the fallen one at worst).
    private (Vector2 Pos, int Row) ReferenceEnemy(EnemyController fallen)
    {
        var found = (Pos: fallen.Transform.Position, Row: fallen.idPostion);
        if (characterTF == null) return found;
        for (var i = 0; i < characterTF.ChildCount; i++)
        {
            var enemy = characterTF.GetChild(i).GameObject.GetComponent<EnemyController>();
            if (enemy == null) continue;
            found = (enemy.Transform.Position, enemy.idPostion);
            if (!enemy.isDie) break;
        }
        return found;
    }

    private void ScheduleOpeningWave(Vector3 first, bool isMove)
    {
        currentEnemy = (characterTF?.ChildCount ?? 1) - 1;
        for (var k = 1; k <= NumberEnemy - currentEnemy; k++)
            StartCoroutine(waitShowEnemy(isMove ? 1 : 0, k * timeShowEnemy, first));
    }

    private void CreateEnemy(Vector2 at, int row, bool isMove)
    {
        var enemy = CreateFighter<EnemyController>(enemyTemplate, at);
        if (enemy == null) return;
        enemy.idPostion = row;
        enemy.OnStart(LevelParameters.EnemyDamage, hpEnemy);
        if (campaign != null)
        {
            enemy.accelAngle = campaign.AccelAngle;
            enemy.accelForce = campaign.AccelForce;
        }
        FighterSpawner.AttachBow(enemy, BowOf(BowIds.Starter))?.OnStart(LevelParameters.EnemyDamage);
        if (isMove) RideStand(enemy);
        enemy.isMove = isMove;
        FighterSpawner.Ready(enemy);
    }

    /// <summary>A computer fighter from a template, placed at a world point and facing the player.</summary>
    private T? CreateFighter<T>(Engine.Templates.Template? template, Vector2 at) where T : StickMan
    {
        if (template == null || characterTF == null) return null;
        var go = FighterPool.Spawn(this, template, characterTF);
        var fighter = go.GetComponent<T>();
        if (fighter == null)
        {
            Runtime.Recycle(go);
            return null;
        }
        FighterSpawner.Place(fighter, at, facesRight: GameController.instance?.control == 1);
        fighter.isPlayer = false;
        return fighter;
    }

    private BowData? BowOf(int id) => bows.Length == 0 ? null : bows[Math.Clamp(id, 0, bows.Length - 1)];

    /// <summary>A bobbing fighter carries what it stands on: child 1 rides under child 0.</summary>
    private static void RideStand(StickMan fighter)
    {
        var t = fighter.Transform;
        if (t.ChildCount > 1) t.GetChild(1).SetParent(t.GetChild(0));
    }
}
