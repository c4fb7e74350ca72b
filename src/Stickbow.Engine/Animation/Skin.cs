/*
 * Keeps sprites in one flat dictionary keyed by the pair of slot and attachment name, both matched
 * case-sensitively; Add fills it and returns the skin for chaining, and TryGet reads it.
 */
using System.Diagnostics.CodeAnalysis;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Animation;

/// <summary>A named set of attachments: for each slot, sprites by attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<(string Slot, string Attachment), VectorSprite> _attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }
    public int Count => _attachments.Count;

    public Skin Add(string slot, string attachment, VectorSprite sprite)
    {
        // The indexer replaces a sprite already stored under the same pair, where Dictionary.Add
        // would throw.
        _attachments[(slot, attachment)] = sprite;
        return this;
    }

    public bool TryGet(string slot, string attachment, [MaybeNullWhen(false)] out VectorSprite sprite)
        => _attachments.TryGetValue((slot, attachment), out sprite);
}
