using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Animation;

/// <summary>
/// A named place on a rig that shows at most one attachment at a time, on its bone. The slot does not draw by itself:
/// it hands the attachment's sprite and its colour to whatever it is bound to (a world shape renderer, a UI image).
/// </summary>
public sealed class SkeletonSlot
{
    private readonly Action<VectorSprite?> _show;
    private readonly Action<Color> _tint;
    private Color _color;

    public SkeletonSlot(string name, Transform? bone, Action<VectorSprite?> show, Action<Color> tint, string? defaultAttachment = null)
    {
        Name = name;
        Bone = bone;
        _show = show;
        _tint = tint;
        DefaultAttachment = defaultAttachment;
        _color = Color.White;
    }

    /// <summary>A slot drawn by <paramref name="renderer"/>, whose transform is the bone.</summary>
    public static SkeletonSlot For(string name, ShapeRenderer renderer, string? defaultAttachment = null)
        => new(name, renderer.Transform, s => renderer.Sprite = s, c => renderer.Color = c, defaultAttachment) { _color = renderer.Color };

    public string Name { get; }
    public Transform? Bone { get; }
    /// <summary>Attachment shown when the rig is put in its setup state or gets a skin.</summary>
    public string? DefaultAttachment { get; }
    public string? AttachmentName { get; private set; }
    public VectorSprite? Attachment { get; private set; }

    public Color Color
    {
        get => _color;
        set { _color = value; _tint(value); }
    }

    internal void Show(string? name, VectorSprite? sprite)
    {
        AttachmentName = sprite is null ? null : name;
        Attachment = sprite;
        _show(sprite);
    }
}
