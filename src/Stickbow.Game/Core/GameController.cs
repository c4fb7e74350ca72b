using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Core;

/// <summary>
/// The live state of the game and the mirror of the profile. It is created with the game scene,
/// survives scene loads and reads the profile once per process; a second copy created by a later
/// load of the game scene removes itself so the first one's in-memory state carries on.
/// Every writer of a mirrored field also writes its key at the same moment.
/// </summary>
public sealed class GameController : Behaviour, ISoundSwitches
{
    [ThreadStatic] public static GameController? instance;

    public Mode modePlay;
    public StateGame stateGame = StateGame.StartGame;
    public int startLv, endLv;
    public int control;
    /// <summary>Music switch ("Sound").</summary>
    public int sound;
    /// <summary>Effects switch ("Audio").</summary>
    public int music;
    public int language;

    /// <summary>The interface language as a value; a stored number outside the three reads as English, as the words do.</summary>
    public TypeLanguage Language => language is >= 0 and <= (int)TypeLanguage.German ? (TypeLanguage)language : TypeLanguage.English;
    public int gold;
    public int maxGold;
    public int level;
    public bool isShowFlyHp;
    public bool isLoadSceneFirst;
    public int bestScore;
    public int score;
    public int currentBow;
    public int currentOutfit;
    public int isPlayTutorial;
    public int maxLevel;
    public int heal, shield, numberMuaTen;
    public int countWatchAdsBonus;
    public int exp;
    public int score1, score2;
    public int headShot1, headShot2;
    public int countPlay;
    public int curBlackBlist = -1;
    public int isSpawnSuperHintFire;
    public int countArrow;
    public bool isShowRatePanel;
    public int rdBG;
    public float height, width;
    public bool isPlayMode2Player;
    public int timeMode2Player;
    public float timePlayCurMode2Player;
    public bool isSpawnVideo, isVideoReady;

    /// <summary>The background view and its candidate pictures.</summary>
    public BackgroundView? bgImg;
    public BackgroundPicture[] bg = Array.Empty<BackgroundPicture>();

    /// <summary>The bow catalogue; a bow id is its index.</summary>
    public BowData[] bows = Array.Empty<BowData>();
    public OutfitData[] outfitOfPlayers = Array.Empty<OutfitData>();

    public List<int> bow1 = new(), bow2Together = new(), bow2Discrete = new(), bow3Discrete = new(), bow3Together = new();

    /// <summary>The object's own music source.</summary>
    public AudioSource? audioSource;

    private bool _duplicate;

    private IPreferences Prefs => Runtime.Preferences;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            _duplicate = true;
            instance.AdoptScene(this);
            Runtime.Destroy(GameObject);
            return;
        }
        instance = this;
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (_duplicate) return;

        rdBG = bg.Length == 0 ? 0 : Random.Range(0, bg.Length);
        if (bgImg != null && bg.Length > 0) bgImg.Picture = bg[rdBG];

        var cam = Runtime.MainCamera;
        if (cam != null)
        {
            width = cam.ScreenToWorldPoint(new Vector2(Runtime.Screen.Width, 0)).X;
            height = cam.ScreenToWorldPoint(new Vector2(0, Runtime.Screen.Height)).Y;
        }

        startLv = Prefs.GetInt(GamePlayVariable.startLv);
        endLv = Prefs.GetInt(GamePlayVariable.endLv);
        control = Prefs.GetInt(GamePlayVariable.control);
        level = Prefs.GetInt(GamePlayVariable.level);

        MigrateGold();
        gold = Prefs.GetObscuredInt(GamePlayVariable.gold);

        maxGold = Prefs.GetInt(GamePlayVariable.maxGold);
        sound = Prefs.GetInt(GamePlayVariable.sound);
        music = Prefs.GetInt(GamePlayVariable.audio);
        language = Prefs.GetInt(GamePlayVariable.language);
        bestScore = Prefs.GetInt(GamePlayVariable.bestScore);
        score = Prefs.GetInt(GamePlayVariable.curScore);
        currentBow = Prefs.GetInt(GamePlayVariable.curBow);
        currentOutfit = Prefs.GetInt(GamePlayVariable.curOutfit);
        maxLevel = Prefs.GetInt(GamePlayVariable.maxLevel);
        heal = Prefs.GetInt(GamePlayVariable.heal);
        shield = Prefs.GetInt(GamePlayVariable.shield);
        numberMuaTen = Prefs.GetInt("numberMuaTen");
        isPlayTutorial = Prefs.GetInt(GamePlayVariable.isPlayTutorial);
        countWatchAdsBonus = Prefs.GetInt(GamePlayVariable.countWatchAdsBonus);

        countPlay = 0;
        ApplyMusicSwitch();
        GroupBows();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// A later load of the game scene built a copy wired to that scene's objects. The kept controller
    /// takes those references over, since its own point into the scene that was just destroyed, and
    /// shows this run's picture on the new background.
    /// </summary>
    private void AdoptScene(GameController copy)
    {
        bgImg = copy.bgImg;
        if (bgImg != null && bg.Length > 0) bgImg.Picture = bg[Math.Clamp(rdBG, 0, bg.Length - 1)];
    }

    int ISoundSwitches.MusicSwitch => sound;
    int ISoundSwitches.EffectsSwitch => music;
    bool ISoundSwitches.IsMatchRunning => stateGame == StateGame.RunningGame;

    /// <summary>Switches the object's own source on or off by the music switch.</summary>
    public void ApplyMusicSwitch()
    {
        if (audioSource == null) return;
        var sm = SoundAndAudioManager.instance;
        if (sm != null) sm.SetSound(audioSource);
        else audioSource.Enabled = sound != 0;
    }

    /// <summary>
    /// Gold once lived as a plain int; it moves to the signed store the first time this version runs.
    /// Only a profile that never had signed gold copies it: a plain "Gold" row added later, or a flag
    /// deleted or edited by hand, must not turn into signed gold nor write over the gold already
    /// signed (a flag that is present but does not verify counts as done).
    /// </summary>
    private void MigrateGold()
    {
        var flag = GamePlayVariable.isConvertDataGold;
        if (Prefs.HasObscuredKey(flag) && Prefs.GetObscuredInt(flag, defaultValue: 1) != 0) return;
        if (!Prefs.HasObscuredKey(GamePlayVariable.gold))
            Prefs.SetObscuredInt(GamePlayVariable.gold, Prefs.GetInt(GamePlayVariable.gold));
        Prefs.SetObscuredInt(flag, 1);
    }

    /// <summary>Sorts the first 30 catalogue bows into the pattern groups the boss black list draws from.</summary>
    private void GroupBows()
    {
        bow1.Clear(); bow2Together.Clear(); bow2Discrete.Clear(); bow3Discrete.Clear(); bow3Together.Clear();
        var groups = BowGroups.From(bows);
        bow1.AddRange(groups.Bow1);
        bow2Together.AddRange(groups.Bow2Together);
        bow2Discrete.AddRange(groups.Bow2Discrete);
        bow3Discrete.AddRange(groups.Bow3Discrete);
        bow3Together.AddRange(groups.Bow3Together);
    }
}
