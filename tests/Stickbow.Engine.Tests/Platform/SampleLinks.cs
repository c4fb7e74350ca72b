/*
 * Supplies nested defaults and, as a record, compares by value.
 */
namespace Stickbow.Engine.Tests.Platform;

public sealed record SampleLinks
{
    public string Store { get; init; } = "https://store.example/default";
    public string Privacy { get; init; } = "https://example.org/privacy";
}
