/*
 * Carries one ray hit as an immutable value, compared field by field.
 */
using System.Numerics;

namespace Stickbow.Engine.Physics;

public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction);
