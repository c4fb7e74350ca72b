using Stickbow.Engine.UI;

namespace Stickbow.Game.UI;

public sealed partial class UIManager
{
    /// <summary>The main panel's more-games button; its panel is <see cref="Services.MoreGameControl"/>.</summary>
    public Button? moreGamesBtnMainPanel;
}
