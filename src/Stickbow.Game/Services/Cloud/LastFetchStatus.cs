/*
 * Decides whether fetched values are activated: Success does so, Failure and Pending are only
 * logged.
 */
namespace Stickbow.Game.Services.Cloud;

public enum LastFetchStatus { Success, Failure, Pending }
