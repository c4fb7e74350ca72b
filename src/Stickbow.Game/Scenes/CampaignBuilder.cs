/*
 * Turns the campaign catalogue into scene objects and hands the match director references to them.
 * Build makes the barrier and the run point before it calls Configure, which stores both on the
 * Manager. The items take another path: they and their anchor points are set on a Manageritem
 * component and are not passed to the director. The barrier and the two floating items are left
 * inactive.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items;

namespace Stickbow.Game.Scenes;

/// <summary>
/// The campaign's part of the game scene: the barrier, the runner's entry point,
/// the item manager with the two floating items and the rain area, and the director's tuning.
/// </summary>
public static class CampaignBuilder
{
    /// <summary>
    /// A null manager skips only the tuning: the barrier, the run point, the items and, with
    /// Autoplay on, the pilot are still made.
    /// </summary>
    public static void Build(Scene scene, GameServices services, Manager? manager)
    {
        var data = services.Catalogues.Campaign;
        var barrier = BuildBarrier(scene, data.Barrier);
        var runPoint = scene.Create("PointEnemyRun");
        runPoint.Transform.Position = data.PointEnemyRun;
        BuildItems(scene, data);
        if (manager != null) Configure(manager, data, barrier, runPoint.Transform);
        // Demos and the smoke run: the game plays player 1 itself.
        if (services.Autoplay) AutoplayPilot.Attach(scene, services.Online, services.OnlineStart != null);
    }

    /// <summary>Hands the director its tuning and the campaign's scene objects.</summary>
    public static void Configure(Manager manager, CampaignData data, BarrierController? barrier, Transform? runPoint)
    {
        manager.campaign = data;
        manager.startExpEnough = data.StartExpEnough;
        manager.startHp = data.StartHp;
        manager.NumberEnemy = data.NumberEnemy;
        manager.timeShowEnemy = data.TimeShowEnemy;
        // ToArray gives the director an array of its own, so replacing an entry there leaves the
        // catalogue's list as it was.
        manager.blackList = data.BlackList.ToArray();
        manager.barrier = barrier;
        manager.PointEnemyRun = runPoint;
        // Only a missing template is made, so a second call refreshes the tuning above but keeps
        // the first runner template, even if data.Runner differs.
        manager.enemyRunTemplate ??= new EnemyRunTemplate(data.Runner);
    }

    private static BarrierController BuildBarrier(Scene scene, BarrierData data)
    {
        var go = scene.Create("Barrier");
        // Arrows stop in it as they stop in the ground.
        go.Tag = "Ground";
        go.Transform.Position = data.Start;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // Collider and picture both take data.Size, so the block that is seen matches the one that
        // stops arrows.
        go.AddComponent(new BoxCollider2D { Size = data.Size });
        go.AddComponent(new ShapeRenderer { Sprite = BarrierArt.Block(data.Size), SortingLayer = SortingLayers.Field, SortingOrder = 5 });
        var barrier = go.AddComponent<BarrierController>();
        barrier.speedMove = data.SpeedMove;
        barrier.speedRotate = data.SpeedRotate;
        // Both components are heights: X holds the lowest, Y the highest.
        barrier.minAndMaxY = new Vector2(data.MinY, data.MaxY);
        go.SetActive(false);
        return barrier;
    }

    private static void BuildItems(Scene scene, CampaignData data)
    {
        var go = scene.Create("ManagerItem");
        go.Tag = Manageritem.Tag;
        var items = go.AddComponent<Manageritem>();
        items.p1 = Anchor(go, "RainFrom", data.RainFrom);
        items.p2 = Anchor(go, "RainTo", data.RainTo);
        items.pMuaTen = Anchor(go, "ItemPoint", data.ArrowRainItem.Start);
        var arrowRain = FloatingItemTemplate.ArrowRain(data.ArrowRainItem);
        // The manager keeps the same template that makes the scene's item below, so both share one
        // set of data.
        items.killallTemplate = arrowRain;
        items.Hp = Hidden(FloatingItemTemplate.Heal(data.HealItem).Instantiate(scene));
        items.killall = Hidden(arrowRain.Instantiate(scene));
    }

    private static Transform Anchor(GameObject parent, string name, Vector2 at)
    {
        var go = parent.CreateChild(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
