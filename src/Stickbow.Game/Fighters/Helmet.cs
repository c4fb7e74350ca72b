using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>A headgear piece that absorbs arrows and flies off with the next one.</summary>
public sealed class Helmet : Behaviour
{
    public StickMan? stickMan;
    public int countBlockArrow;
}
