namespace Stickbow.Engine.Rendering;

/// <summary>The encoded picture formats the game accepts from outside: what icons and banners come as.</summary>
public enum ImageFormat { Png, Jpeg }
