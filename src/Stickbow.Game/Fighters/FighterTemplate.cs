using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Fighters;

/// <summary>
/// A fighter template: the shared rig under a player, enemy archer or boss controller, with the side's
/// placement box, hit points and the pooled pieces of its kit. Its position is where the first player
/// stands before the tutorial is done (the spawner reads it).
/// </summary>
public sealed class FighterTemplate(FighterKind kind, FighterKit kit, IReadOnlyList<OutfitData> outfits) : Template(kind + "StickMan")
{
    public FighterKind Kind => kind;
    public Vector2 Position { get; init; }
    public Vector2 MinXAndMinY { get; init; }
    public Vector2 MaxXAndMaxY { get; init; }
    public float Hp { get; init; } = 10f;
    public float Speed { get; init; } = 2f;
    public PostionEnemy[] Rows { get; init; } = Array.Empty<PostionEnemy>();

    /// <summary>Fighters come from the pool and go back to it as built.</summary>
    public override bool RecyclesAsBuilt => true;

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.Transform.LocalPosition = Position;
        StickMan fighter = kind switch
        {
            FighterKind.Player => root.AddComponent<PlayerController>(),
            FighterKind.Boss => root.AddComponent<BossController>(),
            _ => root.AddComponent<EnemyController>(),
        };
        var pose = root.AddComponent<StickManAnimation>();
        fighter.audioSource = root.AddComponent<AudioSource>();
        fighter.isPlayer = kind == FighterKind.Player;
        fighter.isBoss = kind == FighterKind.Boss;
        fighter.dirFire = DirectionFire.Right;
        fighter.hp = Hp;
        fighter.speed = Speed;
        fighter.minXAndMinY = MinXAndMinY;
        fighter.maxXAndMaxY = MaxXAndMaxY;
        fighter.healthBarTemplate = kind == FighterKind.Player ? kit.PlayerHealthBar : kit.EnemyHealthBar;
        fighter.headShotTemplate = kit.HeadShot;
        fighter.damageTxtTemplate = kit.DamageText;
        fighter.coinTemplate = kit.Coin;
        fighter.smallFireTemplate = kit.SmallFire;
        fighter.deadFireTemplate = kit.DeadFire;
        fighter.healTemplate = kit.Heal;
        if (fighter is ComputerArcher archer) archer.postionEnemys = Rows;

        FighterRig.Build(root, fighter, pose, kind);
        pose.CaculateLLeg();
        pose.CaculateRLeg();
        CharacterSkins.Build(root, outfits);
        return root;
    }
}
