namespace Stickbow.Engine.Animation;

/// <summary>
/// A rig: slots, skins and named animations. Attachment names are looked up in the active skin first and then in the
/// skin named "default", so parts shared by every outfit live once in the default skin.
/// </summary>
public sealed class Skeleton
{
    public const string DefaultSkinName = "default";

    private readonly List<SkeletonSlot> _slots = new();
    private readonly Dictionary<string, Skin> _skins = new();
    private readonly Dictionary<string, Timeline> _animations = new();

    public IReadOnlyList<SkeletonSlot> Slots => _slots;
    public Skin? Skin { get; private set; }
    public Skin? DefaultSkin => _skins.GetValueOrDefault(DefaultSkinName);

    public Skeleton AddSlot(SkeletonSlot slot) { _slots.Add(slot); return this; }
    public Skeleton AddSkin(Skin skin) { _skins[skin.Name] = skin; return this; }
    public Skeleton AddAnimation(Timeline animation) { _animations[animation.Name] = animation; return this; }

    public SkeletonSlot? FindSlot(string name)
    {
        foreach (var s in _slots) if (s.Name == name) return s;
        return null;
    }

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    public Timeline? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>
    /// Makes <paramref name="name"/> the active skin. Each slot keeps the attachment name it shows (or its default
    /// attachment when empty) and shows that name's sprite from the new skin, so the outfit changes and the pose stays.
    /// </summary>
    public void SetSkin(string name)
    {
        Skin = FindSkin(name) ?? throw new ArgumentException($"skeleton has no skin '{name}'");
        foreach (var slot in _slots) Show(slot, slot.AttachmentName ?? slot.DefaultAttachment);
    }

    /// <summary>Shows attachment <paramref name="attachment"/> in the slot, or empties it when null.</summary>
    public void SetAttachment(string slotName, string? attachment)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"skeleton has no slot '{slotName}'");
        if (attachment is null) { slot.Show(null, null); return; }
        var sprite = Resolve(slotName, attachment) ?? throw new ArgumentException($"no attachment '{attachment}' for slot '{slotName}' in skin '{Skin?.Name ?? "none"}' or the default skin");
        slot.Show(attachment, sprite);
    }

    /// <summary>Every slot shows its default attachment again.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots) Show(slot, slot.DefaultAttachment);
    }

    /// <summary>Shows the attachment of that name from the skins, or empties the slot when there is none.</summary>
    private void Show(SkeletonSlot slot, string? attachment)
        => slot.Show(attachment, attachment is null ? null : Resolve(slot.Name, attachment));

    private Rendering.VectorSprite? Resolve(string slot, string attachment)
    {
        if (Skin != null && Skin.TryGet(slot, attachment, out var s)) return s;
        var d = DefaultSkin;
        return d != null && d.TryGet(slot, attachment, out var ds) ? ds : null;
    }
}
