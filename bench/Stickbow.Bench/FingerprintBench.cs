using System.Security.Cryptography;
using System.Text;
using Stickbow.Game.Core;

namespace Stickbow.Bench;

/// <summary>
/// What the busy field with N rains has become after a fixed number of frames: every body's pose and
/// velocity in the physics world's own order, the fighters' health, the shot count and the next draw of
/// the random source, hashed. A change made for speed must leave it as it was: the same game, faster.
/// </summary>
public static class FingerprintBench
{
    public static IEnumerable<string> Run(int rains, int frames = 1500)
    {
        using var field = new CampaignField(rains);
        for (var i = 0; i < frames; i++) field.Frame();
        var text = new StringBuilder();
        var world = field.Game.Runtime.Physics.AetherWorld;
        foreach (var b in world.BodyList)
            text.Append(FormattableString.Invariant($"{b.Position.X:R},{b.Position.Y:R},{b.Rotation:R},{b.LinearVelocity.X:R},{b.LinearVelocity.Y:R},{b.AngularVelocity:R};"));
        var characters = field.Manager.characterTF!;
        for (var i = 0; i < characters.ChildCount; i++)
            if (characters.GetChild(i).GameObject.GetComponent<Stickbow.Game.Fighters.StickMan>() is { } f)
                text.Append(FormattableString.Invariant($"{f.GameObject.Name}:{f.curHp:R};"));
        text.Append(field.Game.Prefs.GetInt(GamePlayVariable.arrowShootedCount)).Append(';');
        text.Append(field.Game.Runtime.Random.NextUInt());
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
        yield return $"fingerprint: {frames} frames of the campaign field with {rains} rain(s), {world.BodyList.Count} bodies: {hash}";
    }
}
