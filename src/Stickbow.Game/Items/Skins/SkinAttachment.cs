using Stickbow.Engine.Core;

namespace Stickbow.Game.Items.Skins;

/// <summary>A named picture object in a slot; showing it means activating the object.</summary>
public sealed record SkinAttachment(string Name, GameObject Object);
