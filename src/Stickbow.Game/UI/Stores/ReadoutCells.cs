using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI.Stores;

/// <summary>A row of ten cells showing a value by tiers: each cell takes the colour of its tier.</summary>
public sealed class ReadoutCells
{
    private readonly int[] _tiers = new int[CollectionRules.Cells];

    public ReadoutCells(Image[] cells) => Cells = cells;

    public Image[] Cells { get; }

    public void Show(float value, IReadOnlyList<Color>? colors)
    {
        CollectionRules.FillCells(value, _tiers);
        for (var i = 0; i < Cells.Length && i < _tiers.Length; i++)
        {
            var tier = _tiers[i];
            Cells[i].Color = colors is { Count: > 0 } ? colors[Math.Clamp(tier, 0, colors.Count - 1)] : Color.White;
        }
    }

    /// <summary>The tiers shown, cell by cell.</summary>
    public IReadOnlyList<int> Tiers => _tiers;
}
