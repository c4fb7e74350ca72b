/*
 * Supplies preset settings whose record equality compares Partners by reference, not by its
 * elements.
 */
namespace Stickbow.Engine.Tests.Platform;

public sealed record SampleSettings
{
    public string AdvertAppId { get; init; } = "app-default";
    public int RetrySeconds { get; init; } = 30;
    public SampleLinks Links { get; init; } = new();
    public int[] Partners { get; init; } = [1, 2];
}
