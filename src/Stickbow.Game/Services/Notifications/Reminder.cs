namespace Stickbow.Game.Services.Notifications;

/// <summary>One reminder for the operating system to show at <see cref="FireTime"/>, on the channel named by <see cref="ChannelId"/>.</summary>
public sealed record Reminder(string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);
