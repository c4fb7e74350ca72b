using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Scenes;

/// <summary>
/// The field of the game scene: the match director with its pool parent, the parent of the fighters,
/// the world-space canvas for floating bars and texts, the ground and the fighter templates. Outside
/// a level it keeps a practice duel going.
/// </summary>
public static class FieldBuilder
{
    public static Manager Build(Scene scene, GameServices services)
    {
        var physics = scene.Runtime.Physics;
        physics.IgnoreLayerCollision(PhysicsLayers.PlayerBodies, PhysicsLayers.PlayerBodies);
        physics.IgnoreLayerCollision(PhysicsLayers.EnemyBodies, PhysicsLayers.EnemyBodies);
        foreach (var layer in new[] { PhysicsLayers.PlayerBodies, PhysicsLayers.EnemyBodies, PhysicsLayers.Arrow, PhysicsLayers.DroppedBow })
            physics.IgnoreLayerCollision(PhysicsLayers.DroppedBow, layer);

        var managerObject = scene.Create("Manager");
        var m = managerObject.AddComponent<Manager>();
        m.poolTF = managerObject.CreateChild("Pool").Transform;
        m.characterTF = scene.Create("Characters").Transform;
        m.bows = services.Catalogues.Bows.ToArray();
        m.outfitOfPlayers = services.Catalogues.Outfits.ToArray();

        var canvasObject = scene.Create("WorldCanvas");
        canvasObject.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace, SortingLayer = SortingLayers.WorldUI });
        canvasObject.Rect().SizeDelta = new Vector2(120f, 40f);
        m.worldCanvas = canvasObject.Transform;

        var ground = scene.Create("Ground");
        ground.Tag = "Ground";
        ground.Transform.Position = new Vector2(0, BackgroundPictures.GroundY);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(200f, 8f), Offset = new Vector2(0, -4f), Friction = 0.9f });

        // The fighter templates hand out the fire effects, so the director needs its effects now.
        EffectTemplateFiller.Fill(m);

        var kit = FighterKit.Create(m.effectSmallFire, m.effectBigFire);
        var outfits = m.outfitOfPlayers;
        // Where each side stands comes from the campaign tuning, the one place a designer edits it.
        var field = services.Catalogues.Campaign;
        var rows = field.EnemyRows.ToArray();
        m.playerTemplate = new FighterTemplate(FighterKind.Player, kit, outfits)
        {
            Position = field.PlayerTutorialPosition,
            MinXAndMinY = field.PlayerMin,
            MaxXAndMaxY = field.PlayerMax,
            Speed = field.BobSpeed,
        };
        m.enemyTemplate = new FighterTemplate(FighterKind.Enemy, kit, outfits)
        {
            Position = field.EnemyTutorialPosition,
            MinXAndMinY = field.EnemyMin,
            MaxXAndMaxY = field.EnemyMax,
            Speed = field.BobSpeed,
            Rows = rows,
        };
        m.bossTemplate = new FighterTemplate(FighterKind.Boss, kit, outfits)
        {
            Position = new Vector2(rows[1].minXAndY.X, rows[1].minXAndY.Y),
            MinXAndMinY = field.EnemyMin,
            MaxXAndMaxY = field.EnemyMax,
            Speed = field.BobSpeed,
            Hp = 30f,
            Rows = rows,
        };

        managerObject.AddComponent<PracticeField>().manager = m;
        return m;
    }
}
