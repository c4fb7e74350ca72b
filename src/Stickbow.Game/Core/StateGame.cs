/*
 * Match phases: the crown shows only in RunningGame, the two-player clock sets EndGame.
 */
namespace Stickbow.Game.Core;

public enum StateGame { StartGame = 0, RunningGame = 1, EndGame = 2 }
