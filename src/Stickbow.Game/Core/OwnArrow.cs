/*
 * Tells two arrow sides apart; an unset field reads as Player, the zero value.
 */
namespace Stickbow.Game.Core;

public enum OwnArrow { Player = 0, Enemy = 1 }
