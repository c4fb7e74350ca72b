/*
 * Checks that a log file with a size bound moves its content to one older file, named with the
 * suffix .1, both while lines are written and when an overlong file is opened.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Tests.Support;

namespace Stickbow.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_log_file_rolls_over_at_its_bound_and_keeps_one_older_file()
    {
        var path = _folder.File("stickbow.log");
        using (var sink = new FileLogSink(path, maxBytes: 2000))
        {
            var log = new Log(sink);
            // Each line is over 50 bytes, so 200 of them pass the bound several times. A line is
            // also under 100 bytes, which is why a file may overshoot 2000 but stay below 2100.
            for (var i = 0; i < 200; i++) log.Info($"line {i:000} of a long session, with some words to fill it");
        }

        Assert.True(new FileInfo(path).Length < 2100);
        Assert.True(new FileInfo(path + ".1").Length is >= 2000 and < 2100);
        Assert.Contains("line 199", File.ReadAllText(path));
        Assert.Equal(["stickbow.log", "stickbow.log.1"], _folder.FileNames());
    }

    [Fact]
    public void A_log_already_past_its_bound_rolls_over_when_opened()
    {
        var path = _folder.File("stickbow.log");
        File.WriteAllText(path, new string('x', 5000));
        using (var sink = new FileLogSink(path, maxBytes: 4000)) sink.Write(LogLevel.Info, "a new session");

        Assert.Equal(5000, new FileInfo(path + ".1").Length);
        Assert.Equal("info: a new session", File.ReadAllText(path).Trim());
    }
}
