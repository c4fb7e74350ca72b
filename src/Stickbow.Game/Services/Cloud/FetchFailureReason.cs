/*
 * Tells a throttled fetch, logged with its end time, from other failures; None accompanies
 * success.
 */
namespace Stickbow.Game.Services.Cloud;

public enum FetchFailureReason { None, Error, Throttled }
