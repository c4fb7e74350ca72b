using System.Diagnostics;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Bench;

/// <summary>
/// Where the busy campaign field's frame goes, part by part (the runtime's own marks, in frame order),
/// with N rains at once: the profile to read before changing anything for speed.
/// </summary>
public static class SectionsBench
{
    public static IEnumerable<string> Run(int rains, int frames = 1800)
    {
        using var field = new CampaignField(rains);
        WarmUp.Run(_ => field.Frame(), 300);
        var sections = new FrameSections();
        field.Game.Runtime.Sections = sections;
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) field.Frame();
        wall.Stop();
        field.Game.Runtime.Sections = null;
        var total = TimeSpan.Zero;
        foreach (var s in Enum.GetValues<FrameSection>()) total += sections[s];
        yield return $"sections: {frames} frames of the campaign field with {rains} rain(s); {field.Game.Runtime.Physics.BodyCount} bodies at the end";
        foreach (var s in Enum.GetValues<FrameSection>())
            yield return $"  {s,-18} {sections[s].TotalMicroseconds / frames,8:F1} us a frame  {100 * sections[s] / total,5:F1} %";
        yield return $"  {"(bench's own)",-18} {(wall.Elapsed - total).TotalMicroseconds / frames,8:F1} us a frame";
        yield return $"sections: frame {wall.Elapsed.TotalMicroseconds / frames:F1} us (mean), Aether {sections[FrameSection.AetherStep] / total:P0} of the runtime's time";
    }
}
