using Stickbow.Engine.Audio;

namespace Stickbow.Game.UI.Sound;

/// <summary>
/// Every clip of the game, synthesised in memory under the names the scene wires them by.
/// The clips are immutable and deterministic, so one bank can serve every runtime in a process:
/// <see cref="Shared"/> builds it once, on first use.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Effect clips the sound manager holds (the last four are held for the scene but never played by it).</summary>
    public static readonly IReadOnlyList<string> EffectNames =
    [
        "keoCung", "fire", "trungnguoi", "dead", "headshot", "trungGo", "attackShield", "arrowExplosion",
        "fireGrowSmall", "ice", "heal", "useShield", "openBox", "clickButton", "spin", "scroll", "upgrade",
        "blackListComplete", "dongDau", "coinAdd", "endGameWin", "endGameLose", "endGameDraw",
        "getNewWeapon", "blackList", "clickButtonInfoScroll", "fireGrowBig",
    ];

    /// <summary>Extra death voices, so a row of dying enemies does not all sound alike.</summary>
    public static readonly IReadOnlyList<string> DeathVoiceNames = ["dead", "dead2", "dead3"];

    /// <summary>Clips for scene objects with their own source: revive panel, boss banner, fireworks, headshot text.</summary>
    public static readonly IReadOnlyList<string> SceneSoundNames = ["revive", "bossBanner", "fireWork", "headShotText"];

    public static readonly IReadOnlyList<string> MusicNames = ["bgNoel", "bg1", "bg2"];

    private static readonly Lazy<SoundBank> s_shared = new(Build);

    private static readonly (string Name, Func<string, AudioClip> Make)[] s_recipes =
    [
        ("keoCung", CombatSounds.BowDraw),
        ("fire", CombatSounds.Release),
        ("trungnguoi", CombatSounds.Hurt),
        ("dead", n => CombatSounds.Death(n, 190f, 95f, 0.6f)),
        ("dead2", n => CombatSounds.Death(n, 240f, 120f, 0.5f)),
        ("dead3", n => CombatSounds.Death(n, 150f, 70f, 0.75f)),
        ("headshot", CombatSounds.Headshot),
        ("trungGo", CombatSounds.StickInGround),
        ("attackShield", CombatSounds.ShieldBlock),
        ("arrowExplosion", CombatSounds.Explosion),
        ("fireGrowSmall", n => CombatSounds.Fire(n, 0.6f, 0.6f)),
        ("fireGrowBig", n => CombatSounds.Fire(n, 1.2f, 1f)),
        ("ice", CombatSounds.Ice),
        ("heal", InterfaceSounds.Heal),
        ("useShield", InterfaceSounds.ShieldHum),
        ("openBox", InterfaceSounds.OpenBox),
        ("clickButton", InterfaceSounds.Click),
        ("clickButtonInfoScroll", InterfaceSounds.Tick),
        ("spin", InterfaceSounds.Spin),
        ("scroll", InterfaceSounds.Scroll),
        ("upgrade", InterfaceSounds.Upgrade),
        ("coinAdd", InterfaceSounds.CoinAdd),
        ("getNewWeapon", InterfaceSounds.NewWeapon),
        ("blackList", CeremonySounds.ListEntry),
        ("blackListComplete", CeremonySounds.ListComplete),
        ("dongDau", CeremonySounds.Stamp),
        ("endGameWin", CeremonySounds.Win),
        ("endGameLose", CeremonySounds.Lose),
        ("endGameDraw", CeremonySounds.Draw),
        ("revive", CeremonySounds.Revive),
        ("bossBanner", CeremonySounds.BossBanner),
        ("fireWork", CeremonySounds.FireWork),
        ("headShotText", CeremonySounds.HeadShotText),
        ("bgNoel", _ => SongRenderer.Render(MusicTracks.BgNoel)),
        ("bg1", _ => SongRenderer.Render(MusicTracks.Bg1)),
        ("bg2", _ => SongRenderer.Render(MusicTracks.Bg2)),
    ];

    private readonly Dictionary<string, AudioClip> _clips;

    private SoundBank(Dictionary<string, AudioClip> clips) => _clips = clips;

    /// <summary>The process-wide bank, built on first use.</summary>
    public static SoundBank Shared => s_shared.Value;

    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;

    public AudioClip this[string name] =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named '{name}'");

    public bool TryGet(string name, out AudioClip? clip) => _clips.TryGetValue(name, out clip);

    /// <summary>Synthesises every clip afresh.</summary>
    public static SoundBank Build()
    {
        // Each recipe is a pure function of its name, so they are synthesised side by side (the songs
        // take longest) and the bank is the same whichever finishes first.
        var made = new AudioClip[s_recipes.Length];
        Parallel.For(0, s_recipes.Length, i => made[i] = s_recipes[i].Make(s_recipes[i].Name));
        var clips = new Dictionary<string, AudioClip>(s_recipes.Length);
        for (var i = 0; i < s_recipes.Length; i++) clips.Add(s_recipes[i].Name, made[i]);
        return new SoundBank(clips);
    }

    /// <summary>
    /// Starts building the shared bank on the thread pool, so the synthesis runs while the window opens
    /// and the loading screen is drawn; whoever needs it first waits only for what is left.
    /// </summary>
    public static void Prepare() => ThreadPool.QueueUserWorkItem(static _ => _ = s_shared.Value);
}
