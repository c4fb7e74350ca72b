using Stickbow.Game.Progression.Missions;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Data;

/// <summary>
/// The designer-edited bow and outfit catalogues, the interface languages and the campaign tuning,
/// loaded and checked once at start-up. Bad data stops the game with a <see cref="DataLoadException"/>
/// rather than surfacing later as a wrong boss, a crash in a store or a blank label.
/// </summary>
public sealed class Catalogues
{
    public const int BowCount = BowCatalogueReader.Count;
    public const int OutfitCount = OutfitCatalogueReader.Count;

    public const string BowsFile = BowCatalogueReader.FileName;
    public const string OutfitsFile = OutfitCatalogueReader.FileName;
    public const string LanguageFile = LanguageDataReader.FileName;
    public const string CampaignFile = CampaignDataReader.FileName;
    public const string StoreFile = StoreDataReader.FileName;
    public const string GiftsFile = GiftDataReader.FileName;
    public const string MissionsFile = MissionDataReader.FileName;
    public const string NoelFile = NoelDataReader.FileName;
    public const string MoreGamesFile = MoreGameDataReader.FileName;

    private Catalogues(IReadOnlyList<BowData> bows, IReadOnlyList<OutfitData> outfits, ScriptableObjectLanguage languages, CampaignData campaign, StoreData store, GiftData gifts, MissionTables missions, NoelData noel, IReadOnlyList<MoreGameData> moreGames)
    {
        MoreGames = moreGames;
        Noel = noel;
        Gifts = gifts;
        Missions = missions;
        Bows = bows;
        Outfits = outfits;
        Languages = languages;
        Campaign = campaign;
        Store = store;
        Groups = BowGroups.From(bows);
    }

    /// <summary>Bows by id.</summary>
    public IReadOnlyList<BowData> Bows { get; }

    /// <summary>Outfits by index.</summary>
    public IReadOnlyList<OutfitData> Outfits { get; }

    /// <summary>The interface words of English, Russian and German, by language value.</summary>
    public ScriptableObjectLanguage Languages { get; }

    /// <summary>The campaign field and its tuning.</summary>
    public CampaignData Campaign { get; }

    /// <summary>Outfit page prices and missions, and the stores' colour tables.</summary>
    public StoreData Store { get; }

    /// <summary>The gold and colours of the black-list wheel and the daily gift.</summary>
    public GiftData Gifts { get; }

    /// <summary>The daily missions of the first week and the pools of later weeks.</summary>
    public MissionTables Missions { get; }

    /// <summary>The thirteen games of the more-games panel.</summary>
    public IReadOnlyList<MoreGameData> MoreGames { get; }

    /// <summary>The Christmas boxes and the gifts falling in matches.</summary>
    public NoelData Noel { get; }

    /// <summary>The first 30 bows grouped by arrow pattern, for the boss black list.</summary>
    public BowGroups Groups { get; }

    /// <summary>Loads bows.json, outfits.json, language.json, campaign.json, store.json, gifts.json, missions.json, noel.json and moregames.json from <paramref name="directory"/> (default: Data beside the executable).</summary>
    public static Catalogues Load(string? directory = null)
    {
        var dir = directory ?? DataFile.DefaultDirectory;
        var bows = BowCatalogueReader.Read(DataFile.Open(dir, BowsFile));
        var outfits = OutfitCatalogueReader.Read(DataFile.Open(dir, OutfitsFile));
        var languages = LanguageDataReader.Read(DataFile.Open(dir, LanguageFile));
        var campaign = CampaignDataReader.Read(DataFile.Open(dir, CampaignFile));
        var store = StoreDataReader.Read(DataFile.Open(dir, StoreFile), bows, outfits);
        var gifts = GiftDataReader.Read(DataFile.Open(dir, GiftsFile));
        var missions = MissionDataReader.Read(DataFile.Open(dir, MissionsFile), bows.Count, outfits.Count);
        var noel = NoelDataReader.Read(DataFile.Open(dir, NoelFile));
        var moreGames = MoreGameDataReader.Read(DataFile.Open(dir, MoreGamesFile));
        return new Catalogues(bows, outfits, languages, campaign, store, gifts, missions, noel, moreGames);
    }
}
