/*
 * Decides whether a finished countdown closes the card or rewards first.
 */
namespace Stickbow.Game.Services;

public enum HouseAdvertKind { Interstitial, Rewarded }
