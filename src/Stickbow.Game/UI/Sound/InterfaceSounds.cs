/*
 * Synthesises the short interface, item and reward clips in code. A method opens a sound with New,
 * lays tones and the shared SoundParts helpers (Bell, Coin, Brass and others) on it at offsets
 * from its start, then finishes with ToClip, which takes the name and a level. The methods share
 * no state in this class, which matters because SoundBank's recipe table runs them in parallel;
 * keep them free of static data that changes.
 */
using Stickbow.Engine.Audio;
using static Stickbow.Game.UI.Sound.SoundParts;

namespace Stickbow.Game.UI.Sound;

/// <summary>Menu, item and reward sounds.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Both layers start together: a sine falling from 1100 to 700 carries the body, and a much
    /// shorter high-passed noise burst gives the attack its edge.
    /// </summary>
    public static AudioClip Click(string name) => New(name, 0.07f).Add(0f,
        Tone.Of(Waveform.Sine, 1100f, 0.05f, Envelope.Pluck(0.05f, 0.01f), 0.8f) with { EndFrequency = 700f },
        Tone.Of(Waveform.Noise, 0f, 0.008f, Envelope.Pluck(0.008f, 0.004f), 0.3f) with { HighPass = 3000f })
        .ToClip(name, 0.6f);

    /// <summary>A lighter, higher tick for the carousel's small buttons.</summary>
    public static AudioClip Tick(string name) => New(name, 0.06f).Add(0f,
        Tone.Of(Waveform.Triangle, 1700f, 0.04f, Envelope.Pluck(0.04f, 0.01f), 0.8f) with { EndFrequency = 1300f },
        Tone.Of(Waveform.Noise, 0f, 0.005f, Envelope.Pluck(0.005f, 0.003f), 0.25f) with { HighPass = 4000f })
        .ToClip(name, 0.5f);

    /// <summary>One ratchet click of a spinning wheel; short enough to repeat every tenth of a second.</summary>
    public static AudioClip Spin(string name) => New(name, 0.07f).Add(0f,
        Tone.Of(Waveform.Square, 900f, 0.03f, Envelope.Pluck(0.03f, 0.01f), 0.5f) with { LowPass = 4000f },
        Tone.Of(Waveform.Noise, 0f, 0.015f, Envelope.Pluck(0.015f, 0.005f), 0.5f) with { HighPass = 2500f })
        .ToClip(name, 0.6f);

    public static AudioClip Scroll(string name)
    {
        var s = New(name, 0.3f);
        Whoosh(s, 0f, 0.24f, 1f, 2500f, 900f, 500f);
        return s.ToClip(name, 0.5f);
    }

    public static AudioClip CoinAdd(string name)
    {
        var s = New(name, 0.14f);
        s.Add(Tone.Of(Waveform.Square, 1319f, 0.03f, Envelope.Held(0.002f, 0.005f), 0.4f) with { LowPass = 6000f }, 0f);
        // Enters at 0.03, the length given to the first note, so the two pitches follow one
        // another as a rising fourth, about E6 to A6.
        s.Add(Tone.Of(Waveform.Square, 1760f, 0.01f, Envelope.Pluck(0.1f, 0.09f), 0.4f) with { LowPass = 6000f }, 0.03f);
        return s.ToClip(name, 0.55f);
    }

    /// <summary>Opening a gift: a pop, a sparkling run up and two coins.</summary>
    public static AudioClip OpenBox(string name)
    {
        var s = New(name, 1f);
        s.Add(Tone.Of(Waveform.Noise, 0f, 0.04f, Envelope.Pluck(0.04f), 0.4f) with { LowPass = 1500f }, 0f);
        string[] run = ["G5", "C6", "E6", "G6", "C7"];
        // Bells start at 0.04, 0.10, 0.16, 0.22 and 0.28, after the pop at 0 and before the first
        // coin at 0.32. A sixth note would start at 0.34, behind that coin, so lengthening the run
        // means moving both coins.
        for (var i = 0; i < run.Length; i++) Bell(s, 0.04f + i * 0.06f, Pitch.Of(run[i]), 0.35f, 0.35f);
        Coin(s, 0.32f, 0.25f);
        // Gives the same two pitches as CoinAdd, while the coin before it leaves them to the
        // helper, so the pair does not simply repeat.
        Coin(s, 0.44f, 0.2f, 1319f, 1760f);
        return s.ToClip(name, 0.8f);
    }

    /// <summary>Healing: a rising chime arpeggio over a soft swell.</summary>
    public static AudioClip Heal(string name)
    {
        var s = New(name, 1f);
        string[] run = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < run.Length; i++) Bell(s, i * 0.07f, Pitch.Of(run[i]), 0.6f, 0.5f);
        // Glides one octave, about C5 to C6, so the swell stays on the root of the C major
        // arpeggio above it.
        s.Add(Tone.Of(Waveform.Sine, 523f, 0.4f, new Envelope(0.2f, 0f, 1f, 0.3f), 0.1f) with { EndFrequency = 1046f }, 0f);
        return s.ToClip(name, 0.75f);
    }

    /// <summary>Raising the shield: a rising, wavering energy hum.</summary>
    public static AudioClip ShieldHum(string name) => New(name, 0.9f).Add(0f,
        Tone.Of(Waveform.Sine, 220f, 0.6f, new Envelope(0.08f, 0f, 1f, 0.25f), 0.5f) with
        { EndFrequency = 280f, VibratoSemitones = 0.3f, VibratoRate = 7f },
        Tone.Of(Waveform.Saw, 110f, 0.6f, new Envelope(0.08f, 0f, 1f, 0.25f), 0.25f) with { EndFrequency = 140f, LowPass = 700f },
        Tone.Of(Waveform.Sine, 440f, 0.6f, new Envelope(0.1f, 0f, 1f, 0.25f), 0.2f) with { EndFrequency = 560f },
        Tone.Of(Waveform.Noise, 0f, 0.3f, new Envelope(0.02f, 0.3f, 0f, 0.05f), 0.12f) with { HighPass = 4000f })
        .ToClip(name, 0.7f);

    /// <summary>Upgrade bought: a rising sweep, a quick arpeggio and a ringing major chord.</summary>
    public static AudioClip Upgrade(string name)
    {
        var s = New(name, 1.1f);
        // Climbs two octaves, 330 to 1320 (about E4 to E6), beneath the arpeggio that starts 0.05
        // later.
        s.Add(Tone.Of(Waveform.Square, 330f, 0.35f, Envelope.Held(0.01f, 0.05f), 0.2f) with
            { EndFrequency = 1320f, Duty = 0.3f, LowPass = 3000f }, 0f);
        string[] run = ["C5", "E5", "G5", "C6", "E6"];
        for (var i = 0; i < run.Length; i++)
            s.Add(Tone.Of(Waveform.Square, Pitch.Of(run[i]), 0.05f, Envelope.Pluck(0.3f, 0.25f), 0.2f) with
                { Duty = 0.25f, LowPass = 3500f }, 0.05f + i * 0.07f);
        // One shared start time makes these three bells a chord. The arpeggio's last note starts
        // at 0.05 + 4 × 0.07 = 0.33, so 0.42 lands after it; move this if the run grows.
        foreach (var n in new[] { "C6", "E6", "G6" }) Bell(s, 0.42f, Pitch.Of(n), 0.6f, 0.3f);
        return s.ToClip(name, 0.8f);
    }

    /// <summary>A new bow or outfit: a rising shimmer that opens onto a big bright chord.</summary>
    public static AudioClip NewWeapon(string name)
    {
        var s = New(name, 1.6f);
        // The low-pass opens from 400 to 5000 as the noise swells. Its 0.45 length matches the
        // chord's start below, so change these times together.
        s.Add(Tone.Of(Waveform.Noise, 0f, 0.45f, new Envelope(0.4f, 0f, 1f, 0.1f), 0.3f) with
            { LowPass = 400f, LowPassEnd = 5000f, HighPass = 300f }, 0f);
        foreach (var n in new[] { "D5", "F#5", "A5", "D6" })
        {
            Bell(s, 0.45f, Pitch.Of(n), 1f, 0.3f);
            // Half the frequency is one octave down: D5 at about 587 Hz gets brass at about 294 Hz
            // under its bell.
            Brass(s, 0.45f, Pitch.Of(n) * 0.5f, 0.6f, 0.08f);
        }
        Crackle(s, 0.5f, 1.3f, 10, 0.08f, 6000f);
        return s.ToClip(name, 0.8f);
    }
}
