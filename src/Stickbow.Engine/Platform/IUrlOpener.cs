namespace Stickbow.Engine.Platform;

/// <summary>Opens an address in the system browser. Tests record instead.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = new();
    public void Open(Uri address) => Opened.Add(address);
}
