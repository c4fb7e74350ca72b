using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// A character on a panel: the fighters' own figure and skins, drawn into the holder's rect by a
/// <see cref="RendererView"/>, so a panel dresses it through its skin component exactly as a match
/// dresses a fighter. The figure (the holder's first child) stays inactive: only the view draws it.
/// </summary>
public static class FigurePreviewBuilder
{
    // The figure's space (y up, soles at 0): room for the tallest headgear and a bow held out in front.
    private static readonly Rect Frame = new(-2.4f, -1.1f, 4.8f, 8.2f);

    public static SkinController Build(GameObject holder, FighterKind kind, IReadOnlyList<OutfitData> outfits, bool facesLeft)
    {
        var figure = holder.CreateChild("Figure");
        figure.SetActive(false);
        FighterRig.BuildFigure(figure, kind);
        // The slab belongs to the field, not to a portrait.
        figure.Transform.Find("Stand")?.GameObject.SetActive(false);
        var skin = CharacterSkins.Build(figure, outfits);
        holder.AddComponent(new RendererView { Source = figure, Frame = Frame, FlipX = facesLeft });
        return skin;
    }
}
