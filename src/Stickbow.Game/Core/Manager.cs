using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Core;

/// <summary>
/// The match director of the game scene: it places the fighters, notices a won level and closes
/// levels. The campaign flow arrives with the campaign work; for now it owns the field's shared
/// parents, templates and effects and can create players.
/// </summary>
public sealed partial class Manager : Behaviour
{
    [ThreadStatic] public static Manager? instance;

    public bool isEndGame;
    /// <summary>The player's hits in the current campaign level.</summary>
    public readonly LevelTally tally = new();
    public bool isRevive;
    public Transform? poolTF;
    /// <summary>Parent of every fighter of the match; its child count is the number of fighters alive or dying.</summary>
    public Transform? characterTF;
    /// <summary>The world-space canvas that floating bars and texts are spawned into.</summary>
    public Transform? worldCanvas;
    public BowData[] bows = Array.Empty<BowData>();
    public OutfitData[] outfitOfPlayers = Array.Empty<OutfitData>();

    public Template? enemyTemplate;
    public Template? enemyRunTemplate;
    public Template? bossTemplate;
    public Template? playerTemplate;
    /// <summary>Fallen fighters go back to the pool and come back as replacements (off: each one is built anew).</summary>
    public bool recycleFighters = true;

    public Template? effectBloodBody, effectBloodHead, effectFireArrow, effectIceArrow, effectExplosionArrow;
    public Template? effectSmallFire, effectBigFire, effectTeleport;

    public float expEnough, hpBoss, hpEnemy, damageBoss;
    public PlayerController? player1, player2;
    public bool isSpawnBoss;
    public AudioSource? audioGold;
    public int autoExactly;
    public GameObject? bgTutorialItem, tutorialItem, tutorialItem1, tutorialItem2;
    public bool isPlayerMoving;
    public int NumberEnemy = 3;
    public float timeShowEnemy = 3f;

    protected override void Awake()
    {
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SpawnStickManPlayer(bool isPlayer1, bool isMove, bool isSpawnShield) => FighterSpawner.SpawnPlayer(this, isPlayer1, isMove, isSpawnShield);
}
