/*
 * Numbers four fighter states; None is zero, an unset field's value.
 */
namespace Stickbow.Game.Core;

public enum StateStickMan { None = 0, Idle = 1, Shooting = 2, OnHit = 3 }
