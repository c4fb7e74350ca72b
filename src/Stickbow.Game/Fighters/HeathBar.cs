using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>A floating health bar; while its fighter bobs it follows it.</summary>
public sealed class HeathBar : Behaviour
{
    public StickMan? stickMan;
}
