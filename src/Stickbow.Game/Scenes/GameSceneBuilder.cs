/*
 * Assembles the game scene in an order that matters, since later builders look up or receive what
 * earlier ones made. FieldBuilder returns the Manager, which EffectsBuilder then finds among the
 * scene roots and CampaignBuilder takes as an argument. Catalogues and launch choices arrive
 * through GameServices, and StartModeTaken is written back to it, so a later build given the same
 * object does not apply the start mode again.
 */
using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Items.Skins;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Scenes;

/// <summary>The game scene: the field, its background and the long-lived game state.</summary>
public static class GameSceneBuilder
{
    public static void Build(Scene scene, GameServices services)
    {
        // EffectsBuilder searches the roots for this camera to attach the shake, and quietly
        // leaves the shake out if there is none yet.
        scene.Create("Main Camera").AddComponent<Camera>();

        var bgObject = scene.Create("Background");
        var sky = bgObject.AddComponent<BackgroundView>();
        sky.SortingLayer = SortingLayers.Sky;
        var land = bgObject.AddComponent<ShapeRenderer>();
        land.SortingLayer = SortingLayers.Background;

        BuildClouds(scene);

        var gcObject = scene.Create("GameController");
        var gc = gcObject.AddComponent<GameController>();
        gc.audioSource = gcObject.AddComponent<AudioSource>();
        gc.audioSource.Loop = true;
        gc.bgImg = sky;
        gc.bg = BackgroundPictures.All();
        // FieldBuilder makes separate arrays from the same catalogues for the Manager, so
        // replacing an entry in one does not show in the other.
        gc.bows = services.Catalogues.Bows.ToArray();
        gc.outfitOfPlayers = services.Catalogues.Outfits.ToArray();
        // Kept for the whole run like the controller; a reloaded scene's copy stands down in its Awake.
        scene.Create("ConstantIndexTarselCharacter").AddComponent<ConstantIndexTarselCharacter>();

        BuildDailyBonus(scene, services);
        // After a scene reload the controller kept from before is the instance and gc is only the
        // copy that stands down, so the sound must be tied to the instance; gc serves when none is
        // set.
        SoundManagerBuilder.Build(scene, SoundBank.Shared, GameController.instance ?? gc);
        ServicesBuilder.Build(scene, services, scene.Runtime.Log);
        var manager = FieldBuilder.Build(scene, services);
        EffectsBuilder.Build(scene);
        CampaignBuilder.Build(scene, services, manager);
        NoelBuilder.Build(scene, services);
        var ui = Panels.ShellBuilder.Build(scene, services.Catalogues, services.CacheDirectory, services);
        if (services.Replays is { } replays) ui.Ports.Replays = replays;
        if (services.StartMode != StartMode.Menu && !services.StartModeTaken)
        {
            services.StartModeTaken = true;
            scene.Create("StartMode").AddComponent(new UI.StartModeShortcut { mode = services.StartMode });
        }
    }

    // Made before the interface, so the new mission day (and the ladder bows it resets) is settled
    // before the interface first reads them.
    private static void BuildDailyBonus(Scene scene, GameServices services)
    {
        var daily = scene.Create("DailyBonusManager").AddComponent<Progression.DailyBonusManager>();
        daily.scriptableObjectMission = services.Catalogues.Missions.FirstWeek;
        daily.scriptableObjectWeekMission = services.Catalogues.Missions.LaterWeeks;
        // The reward is picked by position in the catalogue, so reordering the bows changes it,
        // and a list too short for the index fails here.
        daily.weeklyRewardBow = services.Catalogues.Bows[Progression.Missions.WeeklyReward.Bow];
    }

    private static void BuildClouds(Scene scene)
    {
        var root = scene.Create("Clouds");
        var controller = root.AddComponent<CloudController>();
        // Each entry is x, y and drift speed; name, picture and size follow from its index.
        var places = new[] { (-20f, 11.5f, 0.9f), (-2f, 13f, 0.6f), (14f, 10.5f, 1.1f), (30f, 12.5f, 0.75f) };
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, speed) = places[i];
            var cloud = root.CreateChild("Cloud" + i);
            cloud.Transform.LocalPosition = new Vector2(x, y);
            // The size repeats every three clouds: 0.8, 0.95, 1.1, then 0.8 again for the fourth.
            var scale = 0.8f + 0.15f * (i % 3);
            cloud.Transform.LocalScale = new Vector2(scale, scale);
            var r = cloud.AddComponent<ShapeRenderer>();
            r.Sprite = CloudArt.Cloud(i);
            r.SortingLayer = SortingLayers.Clouds;
            controller.clouds.Add(new Cloud { cloud = cloud, speed = speed });
        }
    }
}
