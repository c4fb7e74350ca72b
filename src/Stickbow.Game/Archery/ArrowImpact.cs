using System.Numerics;
using Stickbow.Engine.Physics;

namespace Stickbow.Game.Archery;

/// <summary>A push an arrow's hit gives a body at the end of the frame.</summary>
internal readonly record struct ArrowImpact(Rigidbody2D Body, Vector2 Velocity, ArrowImpact.Kind What)
{
    internal enum Kind
    {
        /// <summary>A fighter's part: pushed by the arrow's speed, harder on the torso and softer on helmets and arrows.</summary>
        Enemy,
        /// <summary>Armour or another arrow: set free and pushed gently.</summary>
        Outfit,
        /// <summary>A runner's part: set free and tumbled by a random push near it.</summary>
        RunnerPart,
    }
}
