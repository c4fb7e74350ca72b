namespace Stickbow.Game.Services.Cloud;

/// <summary>Whether the cloud services can run on this machine; anything but <see cref="Available"/> keeps them off for the run.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>No remote-configuration address is set.</summary>
    UnavailableMissing,
    UnavailableOther,
}
