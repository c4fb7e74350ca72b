namespace Stickbow.Engine.Preferences;

/// <summary>A profile that can say everything it holds.</summary>
public interface IProfileSnapshotSource
{
    ProfileSnapshot Snapshot();
}
