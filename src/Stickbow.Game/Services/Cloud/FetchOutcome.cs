namespace Stickbow.Game.Services.Cloud;

/// <summary>How the fetch request itself ended, before its answer is judged.</summary>
public enum FetchOutcome { Completed, Faulted, Canceled }
