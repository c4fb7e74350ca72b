/*
 * Checks typing, focus, key repeat and submitting in a TextField. TwoFields builds two fields that
 * share one group, and the tests feed characters and key states to the runtime's input. Input
 * takes effect when a frame runs, so each step is input, then Frame, then a check. A key stays
 * down until it is set to false.
 */
using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Tests.UI;

/// <summary>The one-line text field, typed into as the window reports keys and characters.</summary>
public sealed class TextFieldTests
{
    private static (UiFixture Ui, TextField A, TextField B) TwoFields()
    {
        var ui = new UiFixture();
        var group = new List<TextField>();
        TextField Make(string name, float y)
        {
            var rt = ui.Canvas.GameObject.CreateUiChild(name, new Vector2(300, 50));
            rt.AnchoredPosition = new Vector2(0, y);
            var label = rt.GameObject.AddComponent(new Text());
            var field = rt.GameObject.AddComponent(new TextField { Label = label, Group = group, Placeholder = "type here", MaxLength = 8 });
            // Keeps the field from being listed twice, whether or not adding the component has
            // already put it in the group.
            if (!group.Contains(field)) group.Add(field);
            return field;
        }
        // The tuple is evaluated left to right, so A enters the group before B.
        return (ui, Make("A", 50), Make("B", -50));
    }

    [Fact]
    public void Only_the_focused_field_takes_what_is_typed_within_its_filter_and_length()
    {
        var (ui, a, b) = TwoFields();
        a.Accepts = char.IsAsciiDigit;
        ui.Frame();
        Assert.Equal("type here", a.Label!.Value);

        a.Focus();
        // The letters are dropped before the length is counted. If they used up places, the limit
        // of 8 would leave only 123456.
        ui.Runtime.Input.TypeText("12ab345678901");
        ui.Frame();
        Assert.Equal("12345678", a.Value);
        Assert.Equal("", b.Value);

        ui.Runtime.Input.SetKey(Key.Tab, true);
        ui.Frame();
        // Lifted before the next frame so that Tab does not act again while B is being typed into.
        ui.Runtime.Input.SetKey(Key.Tab, false);
        Assert.True(b.Focused);
        Assert.False(a.Focused);
        ui.Runtime.Input.TypeText("<b>");
        ui.Frame();
        Assert.Equal("<b>", b.Value);
        // With rich text off, the label shows typed tags as they are instead of reading them as
        // markup.
        Assert.False(b.Label!.RichText);
    }

    [Fact]
    public void Backspace_takes_one_character_and_held_it_repeats()
    {
        var (ui, a, _) = TwoFields();
        // The text is 12 chars long, ten letters and a surrogate pair, so the limit of 8 set in
        // TwoFields would cut it short.
        a.MaxLength = 64;
        a.Focus();
        ui.Runtime.Input.TypeText("abcdefghij\U0001F3F9");
        ui.Frame();
        ui.Runtime.Input.SetKey(Key.Backspace, true);
        ui.Frame();
        // The bow and arrow is two chars; one press takes it whole.
        Assert.Equal("abcdefghij", a.Value);
        ui.Frame(20);   // a third of a second: not yet repeating
        Assert.Equal("abcdefghij", a.Value);
        // Backspace has now been down for 1 + 20 + 18 = 39 frames. Nothing repeated in the first
        // 21, so the repeat starts somewhere between the two.
        ui.Frame(18);
        Assert.True(a.Value.Length < 10, a.Value);
        ui.Runtime.Input.SetKey(Key.Backspace, false);
        ui.Frame();
        var left = a.Value;
        ui.Frame(30);
        Assert.Equal(left, a.Value);
    }

    [Fact]
    public void A_secret_field_shows_dots_and_enter_submits_the_value()
    {
        var (ui, a, _) = TwoFields();
        a.Secret = true;
        string? submitted = null;
        a.Submitted = v => submitted = v;
        a.Focus();
        ui.Runtime.Input.TypeText("owl");
        ui.Frame();
        Assert.DoesNotContain("owl", a.Label!.Value);
        // Only the start is compared, so the label may show something after the three dots.
        Assert.StartsWith("\u2022\u2022\u2022", a.Label.Value);
        ui.Runtime.Input.SetKey(Key.Enter, true);
        ui.Frame();
        // What is handed over is the typed value, not the dots on the label.
        Assert.Equal("owl", submitted);
    }
}
