using Stickbow.Engine.Core;
using Stickbow.Engine.Input;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// A one-line field the player types into: <see cref="Focus"/> (its builder wires a tap on it, Tab
/// comes from the field before) gives it the keyboard,
/// typed characters are added as the filter allows up to the length bound, Backspace takes the last
/// one off (held, it repeats), Enter submits. A secret field shows dots. The label shows the value and
/// a blinking caret, or the placeholder in the muted colour while it is empty and not focused.
/// Fields of one panel share a <see cref="Group"/>, so only one of them has the keyboard at a time.
/// </summary>
public sealed class TextField : Behaviour
{
    private const float RepeatAfter = 0.45f;
    private const float RepeatEvery = 0.05f;
    private const char SecretDot = '\u2022';
    private string _value = "";
    private float _backspaceHeld;
    private float _nextRepeat;
    private int _focusFrame = -1;

    /// <summary>The label the field draws into.</summary>
    public Text? Label { get; set; }
    public string Placeholder { get; set; } = "";
    public Color TextColor { get; set; } = Color.Black;
    public Color PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public int MaxLength { get; set; } = 64;
    /// <summary>Which characters the field takes; any printable one by default.</summary>
    public Func<char, bool> Accepts { get; set; } = static c => !char.IsControl(c);
    public bool Secret { get; set; }
    /// <summary>Shown as it is, taking no keys (and no caret) while set.</summary>
    public bool ReadOnly { get; set; }
    /// <summary>The fields among which the keyboard moves; a field alone has a group of itself.</summary>
    public List<TextField> Group { get; set; } = new();
    public bool Focused { get; private set; }
    /// <summary>Called with the value when Enter is pressed in the field.</summary>
    public Action<string>? Submitted { get; set; }
    public Action<string>? Changed { get; set; }

    public string Value
    {
        get => _value;
        set
        {
            var v = Filter(value ?? "");
            if (v == _value) return;
            _value = v;
            Changed?.Invoke(_value);
        }
    }

    /// <summary>Gives this field the keyboard, taking it from the others of its group.</summary>
    public void Focus()
    {
        foreach (var other in Group)
            if (other != this) other.Focused = false;
        Focused = true;
        _backspaceHeld = 0;
        _focusFrame = Runtime.Time.FrameCount;
        Runtime.UI.KeyboardOwner = this;
    }

    public void Blur()
    {
        Focused = false;
        if (Runtime.UI.KeyboardOwner == this) Runtime.UI.KeyboardOwner = null;
    }

    protected internal override void Awake()
    {
        if (!Group.Contains(this)) Group.Add(this);
    }

    protected internal override void OnDisable() => Blur();

    protected internal override void Update()
    {
        // The key that brought the keyboard here (Tab from the field before) is not this field's to take again.
        if (Focused && !ReadOnly && _focusFrame != Runtime.Time.FrameCount) Type(Runtime.Input, Runtime.Time.UnscaledDeltaTime);
        Draw(Runtime.Time.UnscaledTime);
    }

    private void Type(InputState input, float delta)
    {
        if (input.TypedText.Length > 0) Value = _value + input.TypedText;
        if (input.GetKey(Key.Backspace))
        {
            var first = _backspaceHeld == 0;
            _backspaceHeld += delta;
            if (first) TakeOne();
            else if (_backspaceHeld >= RepeatAfter && _backspaceHeld >= _nextRepeat)
            {
                TakeOne();
                _nextRepeat = _backspaceHeld + RepeatEvery;
            }
            if (first) _nextRepeat = RepeatAfter;
        }
        else _backspaceHeld = 0;
        if (input.GetKeyDown(Key.Enter)) Submitted?.Invoke(_value);
        else if (input.GetKeyDown(Key.Tab)) FocusNext();
    }

    private void TakeOne()
    {
        if (_value.Length == 0) return;
        // A character outside the basic plane is two chars; take both.
        var cut = _value.Length >= 2 && char.IsLowSurrogate(_value[^1]) ? 2 : 1;
        Value = _value[..^cut];
    }

    private void FocusNext()
    {
        var live = Group.Where(f => f.IsActiveAndEnabled).ToList();
        var at = live.IndexOf(this);
        if (live.Count > 1) live[(at + 1) % live.Count].Focus();
    }

    private string Filter(string text)
    {
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, MaxLength));
        foreach (var c in text)
        {
            if (kept.Length >= MaxLength) break;
            if (Accepts(c)) kept.Append(c);
        }
        return kept.ToString();
    }

    private void Draw(float now)
    {
        if (Label == null) return;
        if (_value.Length == 0 && !Focused)
        {
            Label.Value = Placeholder;
            Label.Color = PlaceholderColor;
            return;
        }
        var shown = Secret ? new string(SecretDot, _value.Length) : _value;
        // Rich text is off, so a typed "<" stays a character.
        Label.RichText = false;
        Label.Color = TextColor;
        Label.Value = Focused && !ReadOnly && now % 1f < 0.55f ? shown + "|" : shown;
    }
}
