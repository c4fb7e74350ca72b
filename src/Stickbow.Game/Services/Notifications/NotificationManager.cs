using Stickbow.Engine.Core;

namespace Stickbow.Game.Services.Notifications;

/// <summary>
/// Asks the operating system for one "come back" reminder four hours ahead each time the component
/// starts. The flag is in memory only, so each run adds one more reminder; earlier ones stay.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public static readonly NotificationChannel Channel = new("channel_id", "Default Channel", NotificationImportance.High, "Generic notifications");
    public const string Title = "Rode ra Viva!";
    public const string Text = "Collect rewards, arrows, bow parts, and GO!";
    public static readonly TimeSpan Delay = TimeSpan.FromHours(4);

    public INotificationService service = new RecordingNotifications();
    private bool _checknotification;

    protected override void Start()
    {
        // A copy on a duplicate service holder (a later scene load) is on its way out.
        if (_checknotification || ServiceController.instance?.GameObject != GameObject) return;
        service.RegisterChannel(Channel);
        service.Schedule(new Reminder(Channel.Id, Title, Text, Runtime.Clock.Now + Delay, "icon_small", "icon_large"));
        _checknotification = true;
    }

    protected override void Update() => service.Tick(Runtime.Clock.Now);
}
