/*
 * Runs the benchmark named by the first argument, idle if there is none, and prints its report
 * line by line. An optional second argument tunes some of them; a count that does not parse or is
 * not above zero falls back to the default, so "rains x" and "rains 0" both run four rains.
 */
using Stickbow.Bench;

var command = args.Length > 0 ? args[0] : "idle";
IEnumerable<string> lines = command switch
{
    "idle" => IdleBench.Run(),
    "profile" => ProfileWriteBench.Run(),
    "campaign" => CampaignBench.Run(),
    "allocations" => AllocationReport.Run(drawn: args.Length > 1 && args[1] == "drawn"),
    "window" => args.Length > 1 && int.TryParse(args[1], out var wf) && wf > 0 ? WindowBench.Run(wf) : WindowBench.Run(),
    "physics" => PhysicsBench.Run(),
    "play" => PlayBench.Run(args.Length > 1 && float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 5f),
    "first-frame" => FirstFrameBench.Run(args.Length > 1 ? args[1] : null),
    "bare-window" => FirstFrameBench.BareWindow(),
    "sections" => SectionsBench.Run(args.Length > 1 && int.TryParse(args[1], out var r) && r > 0 ? r : 1),
    "fingerprint" => FingerprintBench.Run(args.Length > 1 && int.TryParse(args[1], out var fr) && fr > 0 ? fr : 4),
    "rains" => RainsBench.Run(args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 4),
    "store" => StoreBench.Run(allocations: args.Length > 1 && args[1] == "allocations"),
    "online" => OnlineBench.Run(),
    _ => new[] { $"unknown benchmark '{command}'; try: idle, profile, campaign, allocations, window, physics, sections N, fingerprint N, rains N, play, first-frame, store, online" },
};
// PlayBench, WindowBench and the other iterator runs do no work in the switch: they start here,
// when the loop asks for their first line.
foreach (var line in lines) Console.WriteLine(line);
