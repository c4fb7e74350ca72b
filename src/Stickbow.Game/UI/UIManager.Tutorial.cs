using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI;

/// <summary>The heal lesson's overlays live on the interface canvas; the director shows and hides them.</summary>
public sealed partial class UIManager
{
    public GameObject? lessonBg, lesson, lessonPage1, lessonPage2;

    private void HandTutorialOverlaysToDirector()
    {
        var m = Manager.instance;
        if (m == null) return;
        m.bgTutorialItem ??= lessonBg;
        m.tutorialItem ??= lesson;
        m.tutorialItem1 ??= lessonPage1;
        m.tutorialItem2 ??= lessonPage2;
    }
}
