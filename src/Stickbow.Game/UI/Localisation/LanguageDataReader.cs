/*
 * Turns the parsed tree of language.json into a ScriptableObjectLanguage, failing with an error
 * tied to the node and field when a check does not hold. Read goes through the list entries;
 * ReadLanguage checks an entry's position and hands its texts to ReadContent, which calls one
 * reader per nested group. Each reader builds its record first and then rejects unknown fields on
 * its own node. Once the languages are built, CheckTipCounts compares them with each other. No
 * state is kept between calls, so the result depends only on the node passed in.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.UI.Localisation;

/// <summary>Reads and checks language.json: three languages in the order English, Russian, German, every text present.</summary>
internal static class LanguageDataReader
{
    public const string FileName = "language.json";
    /// <summary>
    /// Has to agree with the TypeLanguage values, because ReadLanguage demands that an entry's enum
    /// value equal its index: three entries means the values 0, 1 and 2.
    /// </summary>
    public const int Count = 3;

    /// <summary>
    /// Gives back a complete set or throws: the result object is created only after every entry and
    /// the comparison between languages have passed, so a caller never sees a partly read list.
    /// </summary>
    public static ScriptableObjectLanguage Read(DataNode root)
    {
        var entries = root.Entries("listLanguages", Count);
        // Takes no list of names, so it comes after the read of listLanguages; the same order,
        // reads first and rejection last, holds in every reader below.
        root.RejectUnknownFields();
        // ToArray runs ReadLanguage at once and once per entry. Left as a lazy Select, the reading
        // and its errors would be put off until the sequence was walked, and repeated on each
        // walk.
        var languages = entries.Select(ReadLanguage).ToArray();
        // Needs the finished array, since it compares entries with each other. The entries go
        // along so that an error can be raised on the node at fault; both lists share the same
        // index.
        CheckTipCounts(entries, languages);
        // AsReadOnly wraps the array without copying it. The array is local to this method, so
        // nobody else holds a reference through which to change the list.
        return new ScriptableObjectLanguage { listLanguages = Array.AsReadOnly(languages) };
    }

    /// <summary>
    /// The position is checked before the texts are read, so an entry in the wrong place is
    /// reported as an order error rather than as some fault in its contents. An entry at index 1
    /// whose enum value is 2 throws before ReadContent is called.
    /// </summary>
    private static Language ReadLanguage(DataNode e)
    {
        e.Name("typeLanguage");
        var type = e.Choice<TypeLanguage>("typeLanguage");
        // The profile stores the position, so the list order is the contract, not the label.
        if ((int)type != e.Index)
            throw e.Error("typeLanguage", $"entry {e.Index} must be \"{DataNode.CamelName((TypeLanguage)e.Index)}\"; languages are stored in profiles by position");
        var language = new Language { typeLanguage = type, contentLanguages = ReadContent(e.Object("contentLanguages")) };
        e.RejectUnknownFields();
        return language;
    }

    /// <summary>
    /// Runs for each language, so a key added here has to be added to every language in the data.
    /// The properties of ContentLanguage are required, which makes a forgotten assignment a compile
    /// error, but the key strings are not checked by the compiler and have to match the data
    /// exactly.
    /// </summary>
    private static ContentLanguage ReadContent(DataNode c)
    {
        var content = new ContentLanguage
        {
            level = c.String("level"),
            blackList = c.String("blackList"),
            outfit = c.String("outfit"),
            bowStore = c.String("bowStore"),
            share = c.String("share"),
            replay = c.String("replay"),
            menu = c.String("menu"),
            best = c.String("best"),
            score = c.String("score"),
            on = c.String("on"),
            off = c.String("off"),
            visitUs = c.String("visitUs"),
            modeCampain = c.String("modeCampain"),
            mode2Player = c.String("mode2Player"),
            howToPlay = c.String("howToPlay"),
            killHim = c.String("killHim"),
            continueTxt = c.String("continueTxt"),
            time = c.String("time"),
            crushYourEnemyTotally = c.String("crushYourEnemyTotally"),
            win = c.String("win"),
            draw = c.String("draw"),
            player = c.String("player"),
            headShot = c.String("headShot"),
            getAReward = c.String("getAReward"),
            spinAgain = c.String("spinAgain"),
            completeBlackList = c.String("completeBlackList"),
            tradeOffer = c.String("tradeOffer"),
            free = c.String("free"),
            dailyReward = c.String("dailyReward"),
            comeBackDailyToGiftBetterReward = c.String("comeBackDailyToGiftBetterReward"),
            day1 = c.String("day1"),
            day2 = c.String("day2"),
            day3 = c.String("day3"),
            day4 = c.String("day4"),
            day5 = c.String("day5"),
            ok = c.String("ok"),
            setting = c.String("setting"),
            control = c.String("control"),
            left = c.String("left"),
            right = c.String("right"),
            language = c.String("language"),
            equip = c.String("equip"),
            noThank = c.String("noThank"),
            unLockRandom = c.String("unLockRandom"),
            keyAim = c.String("keyAim"),
            keyDraw = c.String("keyDraw"),
            keyShoot = c.String("keyShoot"),
            record = c.String("record"),
            boss = c.String("boss"),
            nextBoss = c.String("nextBoss"),
            comingSoon = c.String("comingSoon"),
            headShotBanner = c.String("headShotBanner"),
            keySpace = c.String("keySpace"),
            termsOfService = c.String("termsOfService"),
            privacyPolicy = c.String("privacyPolicy"),
            termsOfServiceText = c.String("termsOfServiceText"),
            privacyPolicyText = c.String("privacyPolicyText"),
            progressNotSaved = c.String("progressNotSaved"),
            screenshotSaved = c.String("screenshotSaved"),
            rewards = ReadRewards(c.Object("rewards")),
            store = ReadStore(c.Object("store")),
            advertCard = ReadAdvertCard(c.Object("advertCard")),
            noel = ReadNoel(c.Object("noel")),
            online = ReadOnline(c.Object("online")),
            moreGames = ReadMoreGames(c.Object("moreGames")),
            replays = ReadReplays(c.Object("replays")),
            onlineMatch = ReadOnlineMatch(c.Object("onlineMatch")),
        };
        // Covers this object's own keys; a stray key inside a nested group such as rewards or
        // store is caught by that group's reader.
        c.RejectUnknownFields();
        return content;
    }

    /// <summary>
    /// lockedStep is the one list in this group and is read with a count of 4, unlike the advert
    /// tips, whose number is left open and only compared between languages.
    /// </summary>
    private static RewardTexts ReadRewards(DataNode r)
    {
        var texts = new RewardTexts
        {
            missionsTitle = r.String("missionsTitle"),
            dayN = r.String("dayN"),
            claim = r.String("claim"),
            weekScore = r.String("weekScore"),
            weeklyReward = r.String("weeklyReward"),
            weeklyRewardHint = r.String("weeklyRewardHint"),
            videoBonus = r.String("videoBonus"),
            watch = r.String("watch"),
            lockedStep = r.Strings("lockedStep", 4),
            rewardTitle = r.String("rewardTitle"),
            recompenseTitle = r.String("recompenseTitle"),
            recompenseText = r.String("recompenseText"),
        };
        r.RejectUnknownFields();
        return texts;
    }

    private static StoreTexts ReadStore(DataNode s)
    {
        var texts = new StoreTexts
        {
            comingSoon = s.String("comingSoon"),
            upgrade = s.String("upgrade"),
            damage = s.String("damage"),
            hp = s.String("hp"),
            arrows = s.String("arrows"),
            pieces = s.String("pieces"),
            equipped = s.String("equipped"),
            newBow = s.String("newBow"),
            newOutfit = s.String("newOutfit"),
            missions = ReadMissions(s.Object("missions")),
        };
        s.RejectUnknownFields();
        return texts;
    }

    /// <summary>
    /// All of these texts carry a target number, so they are read through Template instead of
    /// String.
    /// </summary>
    private static OutfitMissionTexts ReadMissions(DataNode m)
    {
        var texts = new OutfitMissionTexts
        {
            playGameNDays = Template(m, "playGameNDays"),
            shootNArrow = Template(m, "shootNArrow"),
            headshotNTime = Template(m, "headshotNTime"),
            killNEnemy = Template(m, "killNEnemy"),
            killNBoss = Template(m, "killNBoss"),
            earnGold = Template(m, "earnGold"),
        };
        m.RejectUnknownFields();
        return texts;
    }

    // A mission text that forgets its count would tell the player nothing about how far to go.
    private static string Template(DataNode m, string field)
    {
        var text = m.String(field);
        // The match is exact and case-sensitive: "Shoot {n} arrows" passes, "Shoot {N} arrows"
        // throws. Only presence is checked, so a text that holds {n} twice passes too.
        if (!text.Contains("{n}")) throw m.Error(field, "must contain {n} where the target goes");
        return text;
    }

    /// <summary>
    /// Texts that quote a port, an address or a version go through Filled, which names the slots
    /// they must hold; the rest are plain strings. A new text with a slot should be read the same
    /// way, or a translation that lost the slot would load unnoticed.
    /// </summary>
    private static OnlineTexts ReadOnline(DataNode o)
    {
        var texts = new OnlineTexts
        {
            title = o.String("title"),
            hostTab = o.String("hostTab"),
            joinTab = o.String("joinTab"),
            host = o.String("host"),
            join = o.String("join"),
            cancel = o.String("cancel"),
            thisComputer = o.String("thisComputer"),
            port = o.String("port"),
            address = o.String("address"),
            password = o.String("password"),
            lanGames = o.String("lanGames"),
            noLanGames = o.String("noLanGames"),
            openPortHint = Filled(o, "openPortHint", "{port}"),
            waiting = o.String("waiting"),
            connecting = Filled(o, "connecting", "{address}"),
            connected = o.String("connected"),
            versionMismatch = Filled(o, "versionMismatch", "{theirs}", "{ours}"),
            wrongPassword = o.String("wrongPassword"),
            refusedPassword = o.String("refusedPassword"),
            busy = o.String("busy"),
            connectionFailed = Filled(o, "connectionFailed", "{address}"),
            timedOut = o.String("timedOut"),
            lost = o.String("lost"),
            otherLeft = o.String("otherLeft"),
            badData = o.String("badData"),
            stalled = o.String("stalled"),
            badAddress = o.String("badAddress"),
            portInUse = Filled(o, "portInUse", "{port}"),
        };
        o.RejectUnknownFields();
        return texts;
    }

    // A refusal that drops a version or an address would not tell the player what to fix.
    private static string Filled(DataNode node, string field, params string[] slots)
    {
        // Slots are tested in the order given and the first one missing is reported: a
        // versionMismatch text with {ours} but no {theirs} fails on {theirs}. The order of the
        // slots inside the text is free, so a translation may turn the sentence around.
        var text = node.String(field);
        foreach (var slot in slots)
            if (!text.Contains(slot, StringComparison.Ordinal)) throw node.Error(field, $"must contain {slot} where the value goes");
        // The text is returned with its slots still in it; putting the values in is left to
        // whoever shows it.
        return text;
    }

    private static MoreGamesTexts ReadMoreGames(DataNode m)
    {
        var texts = new MoreGamesTexts { title = m.String("title"), visit = m.String("visit") };
        m.RejectUnknownFields();
        return texts;
    }

    private static ReplayTexts ReadReplays(DataNode r)
    {
        var texts = new ReplayTexts
        {
            watch = r.String("watch"), badge = r.String("badge"), pause = r.String("pause"), play = r.String("play"),
            speed = r.String("speed"), step = r.String("step"), back = r.String("back"), ended = r.String("ended"),
            checking = r.String("checking"), otherVersion = r.String("otherVersion"), doesNotReplay = r.String("doesNotReplay"),
            unreadable = r.String("unreadable"),
        };
        r.RejectUnknownFields();
        return texts;
    }

    private static NoelTexts ReadNoel(DataNode n)
    {
        var texts = new NoelTexts { title = n.String("title"), comeBackTomorrow = n.String("comeBackTomorrow") };
        n.RejectUnknownFields();
        return texts;
    }

    /// <summary>
    /// Some keys here, such as title, otherLeft and stalled, also occur in the online group. They
    /// are separate texts, because each group is read from its own object node.
    /// </summary>
    private static OnlineMatchTexts ReadOnlineMatch(DataNode o)
    {
        var texts = new OnlineMatchTexts
        {
            title = o.String("title"),
            roundTrip = o.String("roundTrip"),
            delay = o.String("delay"),
            poorLink = o.String("poorLink"),
            you = o.String("you"),
            waitingForHost = o.String("waitingForHost"),
            waitingForOther = o.String("waitingForOther"),
            waitingForRematch = o.String("waitingForRematch"),
            otherWantsRematch = o.String("otherWantsRematch"),
            otherLeft = o.String("otherLeft"),
            linkLost = o.String("linkLost"),
            stalled = o.String("stalled"),
            outOfStep = o.String("outOfStep"),
            badPeer = o.String("badPeer"),
        };
        o.RejectUnknownFields();
        return texts;
    }

    /// <summary>
    /// tips is read without a count because one language alone cannot tell how many are right;
    /// CheckTipCounts settles that once all languages are read.
    /// </summary>
    private static AdvertCardTexts ReadAdvertCard(DataNode a)
    {
        var texts = new AdvertCardTexts
        {
            title = a.String("title"),
            watchToEarn = a.String("watchToEarn"),
            rewardEarned = a.String("rewardEarned"),
            gameContinues = a.String("gameContinues"),
            tips = a.Strings("tips"),
        };
        a.RejectUnknownFields();
        return texts;
    }

    // Cards take their tips in turn by position, so each language must have one for every position.
    private static void CheckTipCounts(IReadOnlyList<DataNode> entries, Language[] languages)
    {
        // Index 0 is the English entry, which the position check in ReadLanguage has already
        // ensured, so its number of tips is the measure for the others and the loop can start at
        // 1.
        var expected = languages[0].contentLanguages.advertCard.tips.Count;
        for (var i = 1; i < languages.Length; i++)
        {
            // With 8 English tips and 7 in the entry at index 1, this finds 7 and throws on that
            // entry's node, leaving index 2 unchecked. A surplus fails just as a shortage does, so
            // a tip has to be added to or removed from all languages together.
            var found = languages[i].contentLanguages.advertCard.tips.Count;
            if (found != expected)
                throw entries[i].Error("contentLanguages.advertCard.tips", $"must hold {expected} tips like the English entry, found {found}");
        }
    }
}
