using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI;

/// <summary>The lessons' overlays and marks live on the interface canvas; the director and the player use them.</summary>
public sealed partial class UIManager
{
    public GameObject? lessonBg, lesson, lessonPage1, lessonPage2;
    /// <summary>The world twins of the hand marks, which the player's bow follows.</summary>
    public Tutorial.TutorialHandMarks? tutorialHandMarks;

    private void HandTutorialOverlaysToDirector()
    {
        var m = Manager.instance;
        if (m == null) return;
        m.bgTutorialItem ??= lessonBg;
        m.tutorialItem ??= lesson;
        m.tutorialItem1 ??= lessonPage1;
        m.tutorialItem2 ??= lessonPage2;
        // The demonstration's hand marks are what the player's bow follows during the first level.
        if (m.player1 != null)
        {
            m.player1.tay0 ??= tutorialHandMarks?.releaseInWorld;
            m.player1.tay1 ??= tutorialHandMarks?.pressInWorld;
        }
    }
}
