using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The terms of service and the privacy policy, one page each over the settings panel. The texts ship
/// in the language data, so the pages read the same offline as online and always match the build.
/// </summary>
public static class LegalPanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        (ui.termsOfServicePanel, ui.labels.termsOfServiceTitle, ui.labels.termsOfServiceBody) = Page(root, "TermsOfServicePanel", "Terms of Service", ui);
        (ui.privacyPolicyPanel, ui.labels.privacyPolicyTitle, ui.labels.privacyPolicyBody) = Page(root, "PrivacyPolicyPanel", "Privacy Policy", ui);
    }

    private static (GameObject Screen, Text Title, Text Body) Page(GameObject root, string name, string title, UIManager ui)
    {
        var box = UiKit.Modal(root, name, new Vector2(940, 600), new Vector2(0, -20), out var screen);
        var heading = UiKit.Ribbon(box, title, 520, UiColors.Action);
        var back = UiKit.RoundButton(box, "Back", 80, UiColors.Danger, MenuIcons.Back()).OnClick(ui.PressedBackBtnLegalPanel);
        back.Rect.Pin(new Vector2(0, 1), new Vector2(-18, 18));
        var body = UiKit.Label(box, "Body", "", UiFonts.Body + 2, UiColors.Text, alignment: TextAnchor.UpperLeft);
        body.RectTransform.Stretch(new Vector2(56, 44), new Vector2(56, 70));
        body.Wrap = true;
        body.LineSpacing = 1.1f;
        return (screen, heading, body);
    }
}
