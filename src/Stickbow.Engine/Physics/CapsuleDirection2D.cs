/*
 * Picks the axis holding a capsule's round ends; Vertical, being zero, is the default.
 */
namespace Stickbow.Engine.Physics;

public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
