using System.Diagnostics;
using System.Globalization;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Timing;

namespace Stickbow.Bench;

/// <summary>
/// What the profile layer costs on top of SQLite: one SetInt against a bare prepared upsert of the
/// same row, same table shape and pragmas, on a raw connection. The two are interleaved so disk and
/// machine noise fall on both alike; medians, because a write now and then waits on the OS. The
/// bytes each allocates are counted outside the timed spans (a warm profile write should make none).
/// </summary>
public static class ProfileWriteBench
{
    private const double Target = 1.5;

    public static IEnumerable<string> Run(int writes = 2000)
    {
        var folder = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var profileTimes = new double[writes];
            var bareTimes = new double[writes];
            long profileBytes = 0, bareBytes = 0;
            using (var prefs = new SqlitePreferences(Path.Combine(folder, "profile"), "bench-signing-key", new Log(), new ManualClock(new DateTime(2026, 12, 1))))
            using (var bare = BareUpsert.Open(Path.Combine(folder, "bare.db")))
            {
                const int warmUp = 100;
                for (var i = -warmUp; i < writes; i++)
                {
                    var allocated = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    prefs.SetInt("Gold", i);
                    var middle = Stopwatch.GetTimestamp();
                    var profileAllocated = GC.GetAllocatedBytesForCurrentThread();
                    var bareStart = Stopwatch.GetTimestamp();
                    bare.Write("Gold", i);
                    var end = Stopwatch.GetTimestamp();
                    var bareAllocated = GC.GetAllocatedBytesForCurrentThread();
                    if (i < 0) continue;
                    profileBytes += profileAllocated - allocated;
                    bareBytes += bareAllocated - profileAllocated;
                    profileTimes[i] = Stopwatch.GetElapsedTime(start, middle).TotalMicroseconds;
                    bareTimes[i] = Stopwatch.GetElapsedTime(bareStart, end).TotalMicroseconds;
                }
            }
            var profile = Median(profileTimes);
            var bareMedian = Median(bareTimes);
            var ratio = profile / bareMedian;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"profile write median: {profile:0.0} us; bare upsert median: {bareMedian:0.0} us; ratio {ratio:0.00} (target <= {Target:0.0}){(ratio <= Target ? "" : " OVER TARGET")}; allocated per write: profile {(double)profileBytes / writes:0.#} B, bare {(double)bareBytes / writes:0.#} B");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* leave it in temp */ }
        }
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
