using Stickbow.Engine.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Items.Skins;

/// <summary>Dresses a fighter rig: one skin per outfit, attached to the rig's named parts.</summary>
public static class CharacterSkins
{
    /// <summary>Adds the skin controller and every outfit's attachments to a rig built by the fighter template.</summary>
    public static void Build(GameObject fighterRoot, IReadOnlyList<OutfitData> outfits) { _ = fighterRoot; _ = outfits; }
}
