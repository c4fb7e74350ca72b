/*
 * Checks that a run of the game registers one channel and asks for one reminder, as seen by the
 * recording notification service. The same rig is then taken through a scene reload, which must
 * add nothing, and a restart, which must ask again.
 */
using Stickbow.Game.Scenes;
using Stickbow.Game.Services;
using Stickbow.Game.Services.Notifications;

namespace Stickbow.Game.Tests.Services;

public sealed class NotificationManagerTests
{
    [Fact]
    public void Each_run_asks_for_one_reminder_four_hours_ahead_and_a_scene_reload_adds_none()
    {
        using var rig = new ServicesRig();
        var recorded = Assert.IsType<RecordingNotifications>(rig.Game.App.Services.Notifications);

        var reminder = Assert.Single(recorded.Reminders);
        // The rig starts its clock at 10:00 by default, so four hours ahead is 14:00 the same day.
        Assert.Equal(new Reminder("channel_id", "Rode ra Viva!", "Collect rewards, arrows, bow parts, and GO!",
            new DateTime(2026, 12, 1, 14, 0, 0), "icon_small", "icon_large"), reminder);
        Assert.Equal(new NotificationChannel("channel_id", "Default Channel", NotificationImportance.High, "Generic notifications"),
            Assert.Single(recorded.Channels));

        // Going back to the game scene (after a match, say) starts a second holder that removes itself.
        var holder = ServiceController.instance;
        rig.Game.Runtime.Scenes.LoadScene(SceneCatalog.GameSceneIndex);
        rig.Game.RunSeconds(1f);
        Assert.Same(holder, ServiceController.instance);
        Assert.Single(recorded.Reminders);

        rig.Game.Restart();
        // Fetched again because the new run must show exactly one reminder of its own, not the
        // earlier one plus a second.
        var next = Assert.IsType<RecordingNotifications>(rig.Game.App.Services.Notifications);
        Assert.Single(next.Reminders);
    }
}
