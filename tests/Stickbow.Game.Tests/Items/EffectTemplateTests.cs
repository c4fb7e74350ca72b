/*
 * Checks that pooled particle effects play where they are placed and carry nothing over from an
 * earlier use. One-shot effects must return to the pool by themselves, while lasting ones stay
 * spawned and keep playing. Each case names a template factory, which ByName calls by reflection
 * before the pool spawns it.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Tests.Items;

public sealed class EffectTemplateTests
{
    /// <summary>
    /// The flag is true for effects that end by themselves. A new effect needs a row here to be
    /// tested.
    /// </summary>
    public static TheoryData<string, bool> Effects => new()
    {
        { nameof(EffectTemplates.BloodBody), true },
        { nameof(EffectTemplates.BloodHead), true },
        { nameof(EffectTemplates.ExplosionArrow), true },
        { nameof(EffectTemplates.BigFire), true },
        { nameof(EffectTemplates.Teleport), true },
        { nameof(EffectTemplates.Heal), true },
        { nameof(EffectTemplates.FireArrow), false },
        { nameof(EffectTemplates.IceArrow), false },
        { nameof(EffectTemplates.SmallFire), false },
    };

    /// <summary>
    /// Calls a public static factory that takes no arguments. A name without such a method fails
    /// here, since GetMethod then returns null.
    /// </summary>
    private static Template ByName(string name) =>
        (Template)typeof(EffectTemplates).GetMethod(name)!.Invoke(null, null)!;

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_plays_where_it_is_placed_and_one_shots_go_back_to_the_pool(string name, bool oneShot)
    {
        using var f = new FieldGame();
        var template = ByName(name);
        var effect = f.Runtime.Pool.Spawn(template, null);
        // Placed after spawning, in the same frame, as a hit routine does.
        effect.Transform.Position = new Vector2(-8f, 3f);
        f.Game.RunFrames(2);

        var emitters = effect.GetComponent<EffectPlayer>()!.Emitters;
        Assert.Contains(emitters, e => e.AliveCount > 0);
        // The origin is about 8.5 units from (-8, 3), so particles released there before the
        // effect was moved would break the limit of 6.
        foreach (var e in emitters)
            foreach (var p in e.Particles)
                Assert.True(Vector2.Distance(p.Position, new Vector2(-8f, 3f)) < 6f, $"{name} particle at {p.Position}");

        f.Game.RunSeconds(5f);
        Assert.Equal(!oneShot, f.Runtime.Pool.IsSpawned(effect));
        if (oneShot)
        {
            Assert.Equal(1, f.Runtime.Pool.FreeCount(template));
            var again = f.Runtime.Pool.Spawn(template, null, new Vector2(5f, 0f));
            // Being the same copy, its emitters are still the ones fetched above, so the list can
            // be read again.
            Assert.Same(effect, again);
            f.Game.RunFrames(2);
            // The first use played around x = -8, so any particle kept from it would fail the test
            // for x above 0.
            Assert.All(emitters.SelectMany(e => e.Particles.ToArray()), p => Assert.True(p.Position.X > 0f, "no old particles come back with the copy"));
        }
        else
        {
            Assert.Contains(emitters, e => e.IsPlaying);
        }
    }

    [Fact]
    public void A_lasting_effect_hidden_and_shown_again_starts_clean_at_its_new_place()
    {
        using var f = new FieldGame();
        var fire = f.Runtime.Pool.Spawn(EffectTemplates.SmallFire(), null, new Vector2(-10f, -8f));
        f.Game.RunSeconds(0.5f);
        fire.SetActive(false);
        fire.Transform.Position = new Vector2(10f, -8f);
        fire.SetActive(true);
        f.Game.RunFrames(2);

        var particles = fire.GetComponent<EffectPlayer>()!.Emitters.SelectMany(e => e.Particles.ToArray()).ToList();
        // Assert.All passes on an empty list, so this line makes sure there is something to check.
        Assert.NotEmpty(particles);
        Assert.All(particles, p => Assert.True(p.Position.X > 5f));
    }
}
