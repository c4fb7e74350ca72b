namespace Stickbow.Game.Items.Skins;

/// <summary>A skin's share of one rig slot: the attachments that skin puts there.</summary>
public sealed class SkinSlot
{
    public SkinSlot(string name) => Name = name;

    public string Name { get; }
    public List<SkinAttachment> Attachments { get; } = new();
}
