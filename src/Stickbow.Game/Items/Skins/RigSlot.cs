using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Skins;

/// <summary>
/// A place on the rig (one body part): its bone, the attachment it shows by default, its colour and the
/// attachments it can hold. When <see cref="TintsBone"/>, the colour tints the bone's own drawing (the stick limb)
/// if that is drawn in white to be tinted; a limb drawn in its own colour keeps it.
/// </summary>
public sealed class RigSlot
{
    private Color _color = Color.White;

    public RigSlot(string name, Transform? bone, string? defaultAttachment = null, bool tintsBone = false)
    {
        Name = name;
        Bone = bone;
        DefaultAttachment = defaultAttachment;
        TintsBone = tintsBone;
    }

    public string Name { get; }
    public Transform? Bone { get; }
    public string? DefaultAttachment { get; }
    public bool TintsBone { get; }
    public List<SkinAttachment> Attachments { get; } = new();

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (!TintsBone || Bone is null) return;
            foreach (var c in Bone.GameObject.Components)
                if (c is ShapeRenderer { Sprite.Shapes: [{ Color: var first }, ..] } r && first == Color.White) r.Color = value;
        }
    }

    /// <summary>Shows the default attachment (others of this slot stay as they are).</summary>
    public void ShowDefaultAttachment()
    {
        if (DefaultAttachment is null) return;
        foreach (var a in Attachments)
            if (a.Name == DefaultAttachment) a.Object.SetActive(true);
    }
}
