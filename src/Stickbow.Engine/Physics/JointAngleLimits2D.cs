namespace Stickbow.Engine.Physics;

/// <summary>Hinge limits in degrees, relative to the angle the two bodies had when the joint was made.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
