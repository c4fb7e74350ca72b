/*
 * Tests how replay files are kept, read back and refused. Sample builds a small valid replay that
 * the tests save through a ReplayStore or turn into JSON and damage by replacing text. Reading
 * takes two steps, ReplayStore.Load for the file and ReplayCodec.Unpack for the packed input, and
 * damage found in either must end in a ReplayFormatException. Files live in a ProfileFolder of the
 * test's own, which is disposed afterwards.
 */
using System.Text;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Input;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Replays;
using Stickbow.Game.Tests.Profile;

namespace Stickbow.Game.Tests.Replays;

public sealed class ReplayStoreTests : IDisposable
{
    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The parts have to agree with each other, or a damaged case could be refused for the wrong
    /// reason: FrameCount matches the packed frames, and Checkpoints holds one entry more than the
    /// full checkpoint spans, which for 3 frames is a single one.
    /// </summary>
    internal static ReplayFile Sample(DateTime at, int frames = 3)
    {
        var input = Enumerable.Range(0, frames).Select(_ => new InputFrame { Delta = 1f / 60f }).ToList();
        return new ReplayFile
        {
            GameVersion = GameBuild.Version,
            DataHash = "0123",
            Mode = ReplayFile.Campaign,
            StartedAt = at,
            Seed = 1,
            Clock = default,
            Start = new ReplayStart(),
            Session = new ReplaySession(),
            Profile = new ProfileSnapshot(),
            StartInput = ReplayCodec.Pack(new[] { new InputFrame(), new InputFrame() }),
            FrameCount = frames,
            Frames = ReplayCodec.Pack(input),
            Checkpoints = new uint[frames / ReplayFile.CheckpointFrames + 1],
            Result = new ReplayResult { Outcome = "won", FinalHash = 7 },
        };
    }

    [Fact]
    public void The_folder_keeps_the_last_twenty_and_each_reads_back_as_written()
    {
        var store = new ReplayStore(_folder.Path, new Log());
        Directory.CreateDirectory(store.Folder);
        // Stands for a save that was cut off. It must neither be listed as a replay nor still be
        // there after the next saves.
        File.WriteAllText(Path.Combine(store.Folder, "20261224-170000-001-campaign.replay.json.part"), "a game killed while writing");
        var start = new DateTime(2026, 12, 24, 18, 0, 0);
        string? last = null;
        // Five more than the limit: the saves carry minutes 0 to 24, and 0 to 4 must go. The list
        // runs from oldest to newest, so it starts at minute 5 and ends with the last file saved.
        for (var i = 0; i < ReplayStore.Keep + 5; i++) last = store.Save(Sample(start.AddMinutes(i)));

        var kept = store.List();
        Assert.Equal(ReplayStore.Keep, kept.Count);
        Assert.Equal(last, kept[^1]);
        Assert.Equal(start.AddMinutes(5), ReplayStore.Load(kept[0]).StartedAt);
        Assert.Empty(Directory.GetFiles(store.Folder, "*.part"));
        var back = ReplayStore.Load(last!);
        Assert.Equal(start.AddMinutes(ReplayStore.Keep + 4), back.StartedAt);
        Assert.Equal(3, ReplayCodec.Unpack(back.Frames, back.FrameCount).Count);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_the_replay_and_says_so()
    {
        var sink = new MemoryLogSink();
        // A file under the folder's name keeps the directory from being created, which needs no
        // change of access rights.
        File.WriteAllText(Path.Combine(_folder.Path, ReplayStore.FolderName), "a file where the folder should be");
        var store = new ReplayStore(_folder.Path, new Log(sink));

        // A failed save gives null and a warning in place of an exception, so it cannot break the
        // match that has just ended.
        Assert.Null(store.Save(Sample(new DateTime(2026, 12, 24))));
        Assert.True(sink.Contains(LogLevel.Warning, "this match is not kept"));
    }

    /// <summary>
    /// Each case starts from valid JSON or plain text. The search strings must match the serialised
    /// form exactly, without spaces; if one stops matching, the replay stays valid and the case
    /// fails because nothing is thrown.
    /// </summary>
    public static TheoryData<string, string> Damaged() => new()
    {
        { "not JSON", "{{{" },
        { "empty", "" },
        { "another format", Json(s => s.Replace("\"Format\":1", "\"Format\":9")) },
        { "unknown mode", Json(s => s.Replace("\"Mode\":\"campaign\"", "\"Mode\":\"chess\"")) },
        { "a part missing", Json(s => s.Replace("\"Result\":", "\"Nothing\":")) },
        { "input not base 64", Json(s => s.Replace("\"FrameCount\":3", "\"FrameCount\":3,\"X\":0").Replace(Frames(), "%%%")) },
        { "input not deflated", Json(s => s.Replace(Frames(), Convert.ToBase64String(Encoding.UTF8.GetBytes("plain text"))))},
        { "fewer frames than counted", Json(s => s.Replace("\"FrameCount\":3", "\"FrameCount\":4")) },
        { "checkpoints short", Json(s => s.Replace("\"Checkpoints\":[0]", "\"Checkpoints\":[]")) },
    };

    /// <summary>
    /// The packed input exactly as it stands in the sample's JSON, used as the text to search for.
    /// </summary>
    private static string Frames() => Sample(new DateTime(2026, 1, 1)).Frames;

    private static string Json(Func<string, string> edit)
        => edit(Encoding.UTF8.GetString(ReplayCodec.ToJson(Sample(new DateTime(2026, 1, 1)))));

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_replay_file_is_refused_with_a_reason(string what, string json)
    {
        var path = Path.Combine(_folder.Path, "damaged.replay.json");
        File.WriteAllText(path, json);
        // Loading and unpacking share one lambda because some damage may not show until the frames
        // are unpacked.
        var e = Assert.Throws<ReplayFormatException>(() =>
        {
            var r = ReplayStore.Load(path);
            ReplayCodec.Unpack(r.Frames, r.FrameCount);
        });
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what);
    }

    [Fact]
    public void A_deflated_flood_is_refused_before_it_fills_memory()
    {
        using var buffer = new MemoryStream();
        // The inner block must end before the buffer is read, since the deflate stream writes its
        // last data when disposed. The zeros shrink to a small text but unpack to one byte over
        // the limit.
        using (var deflate = new System.IO.Compression.DeflateStream(buffer, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(new byte[ReplayCodec.MaxInputBytes + 1]);
        var packed = Convert.ToBase64String(buffer.ToArray());
        Assert.Throws<ReplayFormatException>(() => ReplayCodec.Unpack(packed, 10));
    }
}
