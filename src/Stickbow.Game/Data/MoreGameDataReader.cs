/*
 * Reads the list of promoted games into records, failing on a wrong count, a bad field or an
 * unknown one.
 */
using Stickbow.Game.Services;

namespace Stickbow.Game.Data;

/// <summary>Reads and checks moregames.json: thirteen games, each with a title, a tagline in every language and a web link.</summary>
internal static class MoreGameDataReader
{
    public const string FileName = "moregames.json";
    public const int Count = 13;

    public static IReadOnlyList<MoreGameData> Read(DataNode root)
    {
        var games = root.Entries("games", Count).Select(ReadGame).ToArray();
        root.RejectUnknownFields();
        return games;
    }

    /// <summary>
    /// The title is read with String and not Name, so errors here identify a game by its position
    /// only.
    /// </summary>
    private static MoreGameData ReadGame(DataNode e)
    {
        var link = e.String("link");
        // Only the verdict is used; the link is stored exactly as written.
        if (!ExternalLink.TryWebAddress(link, out _)) throw e.Error("link", $"\"{link}\" is not an http or https address");
        var t = e.Object("tagline");
        // English sits inside this block too, unlike the "names" block that LocalisedName.Read
        // expects.
        var tagline = new LocalisedName { English = t.String("english"), Russian = t.String("russian"), German = t.String("german") };
        t.RejectUnknownFields();
        var game = new MoreGameData { Title = e.String("title"), Tagline = tagline, Link = link, Color = e.Color("color") };
        e.RejectUnknownFields();
        return game;
    }
}
