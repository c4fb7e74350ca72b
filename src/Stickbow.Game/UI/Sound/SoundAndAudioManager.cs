using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;

namespace Stickbow.Game.UI.Sound;

/// <summary>
/// Background music and effect sounds. Two switches govern them: the music switch turns the music
/// source on or off, the effects switch allows or silences effects. Music runs in cycles of one
/// track (36 s) and a pause (10 s); each cycle picks the menu tune or, during a match, one of the
/// two battle tunes. Effects play on the shared source (one at a time) or on a fighter's own source,
/// whose enabled state is fixed from the effects switch when the fighter is spawned.
/// </summary>
public sealed class SoundAndAudioManager : Behaviour
{
    public const float TrackSeconds = 36f;
    public const float PauseSeconds = 10f;
    /// <summary>The track fades out over the end of its phase instead of being cut off mid-phrase.</summary>
    public const float FadeSeconds = 2f;

    [ThreadStatic] public static SoundAndAudioManager? instance;

    /// <summary>The game state the switches are read from; wired by the game, plain defaults until then.</summary>
    public ISoundSwitches switches = new SoundSwitches();

    public AudioSource? audioSourceBG;
    public AudioSource? otherSource;
    public bool isRunBG = true;
    public float curTime;
    public float musicVolume = 0.6f;

    public AudioClip? bgNoel, bg1, bg2;
    public AudioClip? keoCung, fire, trungnguoi, dead, headshot, trungGo, attackShield, arrowExplosion;
    public AudioClip? fireGrowSmall, fireGrowBig, ice, heal, useShield, openBox, clickButton, clickButtonInfoScroll;
    public AudioClip? spin, scroll, upgrade, blackListComplete, blackList, dongDau, coinAdd, getNewWeapon;
    public AudioClip? endGameWin, endGameLose, endGameDraw;

    // The tune is presentation, and its cycle keeps running whatever the music switch says: it draws from
    // the runtime's presentation stream so that when a track starts never shifts what play draws (two
    // games in lockstep, or a replay, with different music switches or pasts would otherwise part ways).

    /// <summary>Puts the bank's clips on the clip fields of the same names.</summary>
    public void UseClips(SoundBank bank)
    {
        bgNoel = bank[nameof(bgNoel)]; bg1 = bank[nameof(bg1)]; bg2 = bank[nameof(bg2)];
        keoCung = bank[nameof(keoCung)]; fire = bank[nameof(fire)]; trungnguoi = bank[nameof(trungnguoi)];
        dead = bank[nameof(dead)]; headshot = bank[nameof(headshot)]; trungGo = bank[nameof(trungGo)];
        attackShield = bank[nameof(attackShield)]; arrowExplosion = bank[nameof(arrowExplosion)];
        fireGrowSmall = bank[nameof(fireGrowSmall)]; fireGrowBig = bank[nameof(fireGrowBig)]; ice = bank[nameof(ice)];
        heal = bank[nameof(heal)]; useShield = bank[nameof(useShield)]; openBox = bank[nameof(openBox)];
        clickButton = bank[nameof(clickButton)]; clickButtonInfoScroll = bank[nameof(clickButtonInfoScroll)];
        spin = bank[nameof(spin)]; scroll = bank[nameof(scroll)]; upgrade = bank[nameof(upgrade)];
        blackListComplete = bank[nameof(blackListComplete)]; blackList = bank[nameof(blackList)];
        dongDau = bank[nameof(dongDau)]; coinAdd = bank[nameof(coinAdd)]; getNewWeapon = bank[nameof(getNewWeapon)];
        endGameWin = bank[nameof(endGameWin)]; endGameLose = bank[nameof(endGameLose)]; endGameDraw = bank[nameof(endGameDraw)];
    }

    protected override void Awake()
    {
        instance ??= this;
        audioSourceBG = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (isRunBG)
        {
            if (curTime == 0f) StartTrack();
            curTime += Time.DeltaTime;
            FadeOut();
            if (curTime > TrackSeconds) { curTime = 0f; isRunBG = false; }
        }
        else
        {
            if (curTime == 0f) audioSourceBG?.Stop();
            curTime += Time.DeltaTime;
            if (curTime > PauseSeconds) { curTime = 0f; isRunBG = true; }
        }
    }

    /// <summary>Applies the music switch to a source: on restarts its clip from the beginning, off silences it.</summary>
    public void SetSound(AudioSource? source)
    {
        if (source == null) return;
        if (switches.MusicSwitch == 1) TurnOnSound(source);
        else TurnOffSound(source);
    }

    /// <summary>Fixes a fighter's voice from the effects switch at spawn; it keeps that state for its life.</summary>
    public void SetAudio(AudioSource? source)
    {
        if (source != null) source.Enabled = switches.EffectsSwitch == 1;
    }

    /// <summary>Plays a clip on a fighter's (or struck object's) own source; the source's enabled state decides if it is heard.</summary>
    public void SetAudioHuman(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null) return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Plays an interface, reward or result sound on the shared source when effects are on.</summary>
    public void SetAudioOther(AudioClip? clip) => SetAudioOther(clip, otherSource);

    /// <summary>
    /// Plays, when effects are on, a sound whose maker is gone at once (an arrow back in its pool the
    /// moment it glances off a shield): a one-shot on the shared source, which outlives the maker and
    /// is not cut by the next shared sound.
    /// </summary>
    public void PlayOutliving(AudioClip? clip)
    {
        if (switches.EffectsSwitch == 0 || otherSource == null || clip == null) return;
        otherSource.PlayOneShot(clip);
    }

    public void SetAudioOther(AudioClip? clip, AudioSource? source)
    {
        if (switches.EffectsSwitch == 0 || source == null || clip == null) return;
        source.Clip = clip;
        source.Play();
    }

    public void TurnOnSound(AudioSource source)
    {
        source.Enabled = true;
        source.Play();
    }

    public void TurnOffSound(AudioSource source) => source.Enabled = false;
    public void TurnOnAudio(AudioSource source) => source.Enabled = true;
    public void TurnOffAudio(AudioSource source) => source.Enabled = false;

    /// <summary>What the interface does to start the music over: the next frame picks and starts a track.</summary>
    public void RestartMusic()
    {
        isRunBG = true;
        curTime = 0f;
        if (audioSourceBG != null) audioSourceBG.Enabled = true;
    }

    private void StartTrack()
    {
        if (audioSourceBG == null) return;
        audioSourceBG.Clip = switches.IsMatchRunning ? (Runtime.PresentationRandom.Range(0, 2) == 0 ? bg1 : bg2) : bgNoel;
        audioSourceBG.Volume = musicVolume;
        audioSourceBG.Play();
    }

    private void FadeOut()
    {
        if (audioSourceBG == null || curTime < TrackSeconds - FadeSeconds) return;
        audioSourceBG.Volume = musicVolume * Math.Clamp((TrackSeconds - curTime) / FadeSeconds, 0f, 1f);
    }
}
