namespace Stickbow.Game.Archery;

/// <summary>A discrete bow's volley under way: its aim, and how many of its waits have passed.</summary>
internal record struct Volley(float Angle, float Force, int Step);
