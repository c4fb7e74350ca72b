using Stickbow.Engine.Audio;
using static Stickbow.Game.UI.Sound.SoundParts;

namespace Stickbow.Game.UI.Sound;

/// <summary>Results, the black list, the boss banner, revive and fireworks.</summary>
internal static class CeremonySounds
{
    public static AudioClip Win(string name)
    {
        var s = New(name, 2.2f);
        Fanfare(s, ["C5", "E5", "G5"], 0.13f, "C6", 1.1f, ["C5", "E5", "G5"], 0.18f, 0.2f);
        foreach (var n in new[] { "C6", "G6", "C7" }) Bell(s, 0.39f, Pitch.Of(n), 1.2f, 0.15f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>Lost: four falling brass steps, the last one held and wavering.</summary>
    public static AudioClip Lose(string name)
    {
        var s = New(name, 2.3f);
        string[] steps = ["G4", "F#4", "F4"];
        for (var i = 0; i < steps.Length; i++) Brass(s, i * 0.4f, Pitch.Of(steps[i]), 0.33f, 0.4f, 700f);
        s.Add(Tone.Of(Waveform.Saw, Pitch.Of("E4"), 0.9f, new Envelope(0.04f, 0.2f, 0.8f, 0.25f), 0.4f) with
            { LowPass = 1800f, LowPassEnd = 500f, VibratoSemitones = 0.6f, VibratoRate = 5f }, 1.2f);
        return s.ToClip(name, 0.8f);
    }

    /// <summary>A draw: a question-like pair of notes settling on an open, unresolved chord.</summary>
    public static AudioClip Draw(string name)
    {
        var s = New(name, 1.6f);
        Brass(s, 0f, Pitch.Of("E5"), 0.22f, 0.3f);
        Brass(s, 0.3f, Pitch.Of("C5"), 0.22f, 0.3f);
        foreach (var n in new[] { "G4", "C5", "D5" }) Brass(s, 0.6f, Pitch.Of(n), 0.7f, 0.2f, 900f);
        Bell(s, 0.6f, Pitch.Of("D6"), 0.8f, 0.12f);
        return s.ToClip(name, 0.75f);
    }

    /// <summary>A black-list entry slides in: a swish and a soft double pluck.</summary>
    public static AudioClip ListEntry(string name)
    {
        var s = New(name, 0.5f);
        Whoosh(s, 0f, 0.25f, 0.5f, 3000f, 1000f, 600f);
        s.Add(Tone.Of(Waveform.Triangle, Pitch.Of("E5"), 0.05f, Envelope.Pluck(0.25f, 0.2f), 0.4f), 0.15f);
        s.Add(Tone.Of(Waveform.Triangle, Pitch.Of("A5"), 0.05f, Envelope.Pluck(0.25f, 0.2f), 0.4f), 0.22f);
        return s.ToClip(name, 0.6f);
    }

    /// <summary>The defeat stamp landing: a heavy thump with a wooden clack.</summary>
    public static AudioClip Stamp(string name) => New(name, 0.4f).Add(0f,
        Tone.Of(Waveform.Sine, 110f, 0.25f, Envelope.Pluck(0.25f), 1f) with { EndFrequency = 45f },
        Tone.Of(Waveform.Noise, 0f, 0.06f, Envelope.Pluck(0.06f), 0.7f) with { LowPass = 900f },
        Tone.Of(Waveform.Noise, 0f, 0.02f, Envelope.Pluck(0.02f), 0.4f) with { HighPass = 1500f },
        Tone.Of(Waveform.Square, 180f, 0.03f, Envelope.Pluck(0.03f), 0.3f) with { LowPass = 1200f })
        .ToClip(name, 0.85f);

    /// <summary>The whole black list done: a short fanfare ending on a held chord with a cymbal.</summary>
    public static AudioClip ListComplete(string name)
    {
        var s = New(name, 1.8f);
        Fanfare(s, ["G4", "C5", "E5"], 0.14f, "G5", 0.8f, ["C4", "E4", "G4"], 0.15f, 0.25f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>A second chance: two heartbeats, then a rising magical chime.</summary>
    public static AudioClip Revive(string name)
    {
        var s = New(name, 1.3f);
        Thud(s, 0f, 0.8f, 80f);
        Thud(s, 0.25f, 0.7f, 80f);
        s.Add(Tone.Of(Waveform.Sine, 400f, 0.6f, new Envelope(0.1f, 0f, 1f, 0.3f), 0.2f) with { EndFrequency = 1600f }, 0.45f);
        string[] run = ["A5", "C#6", "E6", "A6"];
        for (var i = 0; i < run.Length; i++) Bell(s, 0.5f + i * 0.08f, Pitch.Of(run[i]), 0.5f, 0.3f);
        return s.ToClip(name, 0.8f);
    }

    /// <summary>The boss arrives: a war horn in fifths over three drum hits.</summary>
    public static AudioClip BossBanner(string name)
    {
        var s = New(name, 1.6f);
        foreach (var f in new[] { 110f, 165f })
            s.Add(Tone.Of(Waveform.Saw, f, 1f, new Envelope(0.15f, 0.2f, 0.8f, 0.4f), 0.35f) with
                { LowPass = 500f, LowPassEnd = 1400f, VibratoSemitones = 0.2f, VibratoRate = 4.5f }, 0.05f);
        foreach (var at in new[] { 0f, 0.25f, 0.5f }) Instruments.Kick(s, at, 0.8f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>A firework: the whistle up, the bang and the falling sparkle.</summary>
    public static AudioClip FireWork(string name)
    {
        var s = New(name, 1.4f);
        s.Add(Tone.Of(Waveform.Sine, 800f, 0.5f, Envelope.Held(0.02f, 0.02f), 0.2f) with
            { EndFrequency = 2400f, VibratoSemitones = 0.3f, VibratoRate = 20f }, 0f);
        s.Add(0.55f,
            Tone.Of(Waveform.Noise, 0f, 0.5f, Envelope.Pluck(0.5f), 0.9f) with { LowPass = 3000f, LowPassEnd = 300f },
            Tone.Of(Waveform.Sine, 120f, 0.3f, Envelope.Pluck(0.3f), 0.6f) with { EndFrequency = 40f });
        Crackle(s, 0.7f, 1.3f, 14, 0.25f, 3000f);
        return s.ToClip(name, 0.85f);
    }

    /// <summary>The headshot banner: a double bright ding.</summary>
    public static AudioClip HeadShotText(string name)
    {
        var s = New(name, 0.6f);
        Bell(s, 0f, 1760f, 0.3f, 0.4f);
        Bell(s, 0.1f, 2637f, 0.4f, 0.4f);
        return s.ToClip(name, 0.7f);
    }
}
