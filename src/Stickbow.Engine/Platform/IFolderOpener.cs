namespace Stickbow.Engine.Platform;

/// <summary>Shows a folder in the system's file manager. Tests record instead.</summary>
public interface IFolderOpener
{
    void Open(string folder);
}

public sealed class RecordingFolderOpener : IFolderOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string folder) => Opened.Add(folder);
}
