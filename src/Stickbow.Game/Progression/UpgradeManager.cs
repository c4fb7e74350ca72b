using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Progression;

/// <summary>
/// The upgrade levels of every bow and outfit and the copy count of every bow. Levels are stored per
/// catalogue entry; a stored list shorter than the catalogue (a first run, or a catalogue that grew) is
/// replaced by zeros and stored at once. The owned-bow list it spends pieces from is the interface's,
/// handed over by the scene builder.
/// </summary>
public sealed class UpgradeManager : Behaviour
{
    [ThreadStatic] public static UpgradeManager? instance;

    /// <summary>Catalogue sizes, set by the builder.</summary>
    public int bowCount, outfitCount;
    /// <summary>Copies owned per bow id (filled when the interface reads "BowUnlocked").</summary>
    public int[] bowPiece = Array.Empty<int>();
    public int[] bowLevel = Array.Empty<int>();
    public int[] outfitLevel = Array.Empty<int>();
    /// <summary>One entry per bow copy owned, in the order obtained (the interface's list).</summary>
    public List<int> bowUnlockeds = new();

    private bool _loaded;

    protected override void Awake() => instance ??= this;

    protected override void OnEnable()
    {
        if (_loaded) return;
        _loaded = true;
        bowPiece = new int[bowCount];
        bowLevel = LoadLevels(GamePlayVariable.bowLevel, bowCount);
        outfitLevel = LoadLevels(GamePlayVariable.outfitLevel, outfitCount);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public int BowLevelOf(int id) => id >= 0 && id < bowLevel.Length ? bowLevel[id] : 0;
    public int OutfitLevelOf(int index) => index >= 0 && index < outfitLevel.Length ? outfitLevel[index] : 0;
    public int CopiesOf(int id) => id >= 0 && id < bowPiece.Length ? bowPiece[id] : 0;

    /// <summary>Counts one more copy of a bow.</summary>
    public void AddCopy(int id)
    {
        if (id >= 0 && id < bowPiece.Length) bowPiece[id]++;
    }

    /// <summary>Spends one level's pieces of a bow (the first copies of it in the owned list) and raises its level.</summary>
    public void UpgradeBow(int ID)
    {
        if (ID < 0 || ID >= bowPiece.Length || ID >= bowLevel.Length) return;
        var n = CollectionRules.PiecesNeeded(bowLevel[ID]);
        bowPiece[ID] -= n;
        bowLevel[ID] += 1;
        var prefs = Runtime.Preferences;
        prefs.SetIntArray(GamePlayVariable.bowLevel, bowLevel);
        CollectionRules.RemoveFirst(bowUnlockeds, ID, n);
        prefs.SetIntArray(GamePlayVariable.bowUnlocked, bowUnlockeds);
    }

    /// <summary>Raises an outfit's level; the caller takes the gold.</summary>
    public void UpgradeOutfit(int ID)
    {
        if (ID < 0 || ID >= outfitLevel.Length) return;
        outfitLevel[ID] += 1;
        Runtime.Preferences.SetIntArray(GamePlayVariable.outfitLevel, outfitLevel);
    }

    private int[] LoadLevels(string key, int count)
    {
        var prefs = Runtime.Preferences;
        var stored = prefs.GetIntArray(key);
        if (stored.Length < count)
        {
            if (stored.Length > 0) Runtime.Log.Warning($"\"{key}\" holds {stored.Length} levels for {count} entries; all levels start again from 0");
            var zeros = new int[count];
            prefs.SetIntArray(key, zeros);
            return zeros;
        }
        // A level outside 0-6 is a damaged value: it is read as the nearest sound one, and the stored list is left as it is.
        for (var i = 0; i < stored.Length; i++)
        {
            if (stored[i] is >= 0 and <= CollectionRules.MaxLevel) continue;
            var sound = Math.Clamp(stored[i], 0, CollectionRules.MaxLevel);
            Runtime.Log.Warning($"\"{key}\" entry {i} holds level {stored[i]}; read as {sound}");
            stored[i] = sound;
        }
        return stored;
    }
}
