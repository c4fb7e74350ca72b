namespace Stickbow.Game.Core;

/// <summary>One plain request to a well-known address; true when it completed without an error.</summary>
public interface IWebProbe
{
    Task<bool> Probe();
}
