using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Skins;

/// <summary>One look of a character: for each slot the attachments it shows, and the colour of the figure's lines.</summary>
public sealed class CharacterSkin
{
    public CharacterSkin(string name, Color? bodyColor = null)
    {
        Name = name;
        BodyColor = bodyColor;
    }

    public string Name { get; }
    public List<SkinSlot> Slots { get; } = new();
    /// <summary>Tint of the rig's own limbs while this skin is on; null keeps the rig's colour.</summary>
    public Color? BodyColor { get; }

    public SkinSlot Slot(string name)
    {
        foreach (var s in Slots) if (s.Name == name) return s;
        var slot = new SkinSlot(name);
        Slots.Add(slot);
        return slot;
    }

    public void Activate() => SetShown(true);

    public void Deactivate() => SetShown(false);

    public IEnumerable<SkinAttachment> Attachments => Slots.SelectMany(s => s.Attachments);

    private void SetShown(bool shown)
    {
        foreach (var slot in Slots)
            foreach (var a in slot.Attachments)
                a.Object.SetActive(shown);
    }
}
