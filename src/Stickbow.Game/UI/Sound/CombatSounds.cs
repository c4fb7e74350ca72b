using Stickbow.Engine.Audio;
using static Stickbow.Game.UI.Sound.SoundParts;

namespace Stickbow.Game.UI.Sound;

/// <summary>Sounds of the fight itself: the bow, arrows, hits, deaths and arrow effects.</summary>
internal static class CombatSounds
{
    /// <summary>Bow draw: the creak of the limbs bending while the string tightens.</summary>
    public static AudioClip BowDraw(string name) => New(name, 0.5f).Add(0f,
        Tone.Of(Waveform.Saw, 45f, 0.42f, new Envelope(0.06f, 0f, 1f, 0.08f), 0.6f) with
        { EndFrequency = 75f, LowPass = 2200f, HighPass = 350f, VibratoSemitones = 2f, VibratoRate = 13f },
        Tone.Of(Waveform.Noise, 0f, 0.4f, new Envelope(0.1f, 0f, 1f, 0.08f), 0.15f) with { LowPass = 1200f, HighPass = 400f },
        Tone.Of(Waveform.Triangle, 196f, 0.4f, Envelope.Held(0.1f, 0.08f), 0.12f) with { EndFrequency = 247f })
        .ToClip(name, 0.7f);

    /// <summary>Release: the string's twang, the limbs' thump and the arrow's whoosh away.</summary>
    public static AudioClip Release(string name)
    {
        var s = New(name, 0.45f).Add(0f,
            Tone.Of(Waveform.Triangle, 180f, 0.3f, Envelope.Pluck(0.3f), 0.8f) with { EndFrequency = 150f },
            Tone.Of(Waveform.Sine, 360f, 0.18f, Envelope.Pluck(0.18f), 0.35f) with { EndFrequency = 300f },
            Tone.Of(Waveform.Square, 90f, 0.08f, Envelope.Pluck(0.08f), 0.3f) with { LowPass = 1200f },
            Tone.Of(Waveform.Noise, 0f, 0.006f, Envelope.Pluck(0.006f, 0.003f), 0.4f) with { HighPass = 2000f });
        Whoosh(s, 0.02f, 0.26f, 0.5f, 3500f, 700f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>Hurt: a thud into the body and a short grunt.</summary>
    public static AudioClip Hurt(string name)
    {
        var s = New(name, 0.35f);
        Thud(s, 0f, 1f);
        s.Add(Tone.Of(Waveform.Saw, 150f, 0.14f, new Envelope(0.01f, 0.05f, 0.6f, 0.08f), 0.35f) with
            { EndFrequency = 115f, LowPass = 900f, VibratoSemitones = 0.5f, VibratoRate = 30f }, 0.02f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>Death: the fatal thud and a falling groan; voices differ in pitch and length.</summary>
    public static AudioClip Death(string name, float from, float to, float length)
    {
        var s = New(name, length + 0.35f);
        Thud(s, 0f, 0.9f);
        Groan(s, 0.03f, from, to, length, 0.5f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>Headshot: a crack and a bonk on the skull, a bright reward ding and a cut-off cry.</summary>
    public static AudioClip Headshot(string name)
    {
        var s = New(name, 0.7f).Add(0f,
            Tone.Of(Waveform.Noise, 0f, 0.03f, Envelope.Pluck(0.03f), 0.8f) with { HighPass = 1800f },
            Tone.Of(Waveform.Square, 700f, 0.09f, Envelope.Pluck(0.09f), 0.4f) with { EndFrequency = 260f, LowPass = 3000f });
        Thud(s, 0f, 0.8f, 160f);
        Bell(s, 0.02f, 1568f, 0.5f, 0.3f);
        Bell(s, 0.02f, 2349f, 0.35f, 0.15f);
        Groan(s, 0.05f, 260f, 140f, 0.3f, 0.3f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>Arrow into wood or ground: a thunk and the shaft's wobble.</summary>
    public static AudioClip StickInGround(string name) => New(name, 0.35f).Add(0f,
        Tone.Of(Waveform.Sine, 240f, 0.1f, Envelope.Pluck(0.1f), 0.9f) with { EndFrequency = 90f },
        Tone.Of(Waveform.Noise, 0f, 0.04f, Envelope.Pluck(0.04f), 0.5f) with { LowPass = 1800f },
        Tone.Of(Waveform.Triangle, 320f, 0.28f, Envelope.Pluck(0.28f), 0.25f) with { VibratoSemitones = 0.8f, VibratoRate = 22f })
        .ToClip(name, 0.8f);

    /// <summary>Arrow on a shield: a metallic clang of inharmonic partials.</summary>
    public static AudioClip ShieldBlock(string name) => New(name, 0.55f).Add(0f,
        Tone.Of(Waveform.Sine, 523f, 0.5f, Envelope.Pluck(0.5f), 0.5f),
        Tone.Of(Waveform.Sine, 1307f, 0.35f, Envelope.Pluck(0.35f), 0.35f),
        Tone.Of(Waveform.Sine, 2093f, 0.25f, Envelope.Pluck(0.25f), 0.25f),
        Tone.Of(Waveform.Sine, 2931f, 0.18f, Envelope.Pluck(0.18f), 0.18f),
        Tone.Of(Waveform.Noise, 0f, 0.03f, Envelope.Pluck(0.03f), 0.6f) with { HighPass = 3000f },
        Tone.Of(Waveform.Square, 200f, 0.04f, Envelope.Pluck(0.04f), 0.3f) with { LowPass = 1500f })
        .ToClip(name, 0.8f);

    /// <summary>Bomb arrow: a noise blast that darkens, a deep boom and falling debris crackle.</summary>
    public static AudioClip Explosion(string name)
    {
        var s = New(name, 1.3f).Add(0f,
            Tone.Of(Waveform.Noise, 0f, 1.1f, new Envelope(0.003f, 1.1f, 0f, 0.1f), 1f) with { LowPass = 2500f, LowPassEnd = 150f },
            Tone.Of(Waveform.Sine, 90f, 0.6f, Envelope.Pluck(0.6f), 0.9f) with { EndFrequency = 28f },
            Tone.Of(Waveform.Noise, 0f, 0.08f, Envelope.Pluck(0.08f), 0.35f) with { HighPass = 2500f });
        Crackle(s, 0.1f, 0.8f, 10, 0.25f, 1500f);
        return s.ToClip(name, 0.9f);
    }

    /// <summary>Catching fire: a roar that swells as the filter opens, with crackle.</summary>
    public static AudioClip Fire(string name, float length, float rumble)
    {
        var s = New(name, length + 0.2f).Add(0f,
            Tone.Of(Waveform.Noise, 0f, length, new Envelope(0.15f, length * 0.5f, 0.5f, 0.15f), 0.8f) with
            { LowPass = 500f, LowPassEnd = 2200f, HighPass = 150f },
            Tone.Of(Waveform.Noise, 0f, length, new Envelope(0.1f, 0f, 1f, 0.2f), rumble) with { LowPass = 180f });
        Crackle(s, 0.05f, length, (int)(length * 10), 0.15f, 2500f);
        return s.ToClip(name, 0.8f);
    }

    /// <summary>Freezing: crackling ice and a glassy shimmer over a frosty hiss.</summary>
    public static AudioClip Ice(string name)
    {
        var s = New(name, 0.75f);
        Crackle(s, 0f, 0.4f, 14, 0.6f, 3500f);
        Bell(s, 0.02f, 2637f, 0.5f, 0.15f);
        Bell(s, 0.06f, 3520f, 0.4f, 0.1f);
        Bell(s, 0.1f, 4186f, 0.3f, 0.08f);
        s.Add(Tone.Of(Waveform.Noise, 0f, 0.5f, new Envelope(0.01f, 0.5f, 0f, 0.05f), 0.15f) with { HighPass = 5000f }, 0f);
        return s.ToClip(name, 0.75f);
    }
}
