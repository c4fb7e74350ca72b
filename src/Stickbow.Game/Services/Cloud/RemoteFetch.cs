using System.Text.Json;

namespace Stickbow.Game.Services.Cloud;

/// <summary>
/// One finished fetch: how the request ended, the service's status afterwards and, on success, the
/// values. <see cref="Problem"/> names what was wrong with the answer, for the log.
/// </summary>
public sealed record RemoteFetch(
    FetchOutcome Outcome,
    LastFetchStatus Status,
    FetchFailureReason Reason = FetchFailureReason.None,
    IReadOnlyDictionary<string, JsonElement>? Values = null,
    TimeSpan ThrottledFor = default,
    string Problem = "")
{
    public static RemoteFetch Failed(FetchOutcome outcome, string problem) => new(outcome, LastFetchStatus.Failure, FetchFailureReason.Error, Problem: problem);
}
