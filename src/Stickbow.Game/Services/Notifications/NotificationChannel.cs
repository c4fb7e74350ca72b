namespace Stickbow.Game.Services.Notifications;

public enum NotificationImportance { Low, Default, High }

/// <summary>The channel reminders are posted on; registering it again is harmless.</summary>
public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);
