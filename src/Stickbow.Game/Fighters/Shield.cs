using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>The shield bubble of the shield item; stops other fighters' arrows.</summary>
public sealed class Shield : Behaviour
{
    public StickMan? stickMan;
}
