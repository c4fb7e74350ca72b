namespace Stickbow.Game.Services.Cloud;

/// <summary>Where the remote settings come from. The task runs off the main thread and never faults: every failure is a <see cref="RemoteFetch"/>.</summary>
public interface IRemoteConfigSource
{
    Task<RemoteFetch> Fetch();
}
