/*
 * Checks what a blow does to a fighter: the health lost, the floating number and banner, the bar's
 * drain and its return to the pool, and the headshot score. xUnit builds the class anew for each
 * case, so each one starts on its own FieldGame, which Dispose tears down. Blows go straight in
 * through GetHit with a body part's name, or through GetBomb. Health, death and texts are read at
 * once; the bar's drain and the flight of the numbers need frames to run first.
 */
using System.Numerics;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

public sealed class HitTests : IDisposable
{
    private readonly FieldGame _field = new();

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData("Head", 4f, "-60")]
    [InlineData("Torso", 7f, "-30")]
    [InlineData("L_Foot", 7f, "-30")]
    public void An_arrow_takes_double_off_for_the_head_and_shows_ten_times_the_loss(string part, float left, string label)
    {
        // With 10 health to start, a blow of 3 leaves 7 on the torso or foot and 4 on the head,
        // where 6 is taken. The label is the loss times ten, so 6 shows as "-60".
        var target = _field.Target;
        target.GetHit(3f, part, null, null, 0f);

        Assert.Equal(left, target.curHp, 4);
        Assert.False(target.isDie);
        Assert.Contains(label, _field.ShownTexts());
        // Compared both ways: the banner must appear for the head and must be absent for the other
        // parts.
        Assert.Equal(part == "Head", _field.ShownTexts().Contains(HeadShotTextTemplate.Label));
    }

    [Theory]
    [InlineData(1f)]      // an enemy at the right edge: its numbers fly right
    [InlineData(-1f)]     // a fighter at the left edge facing right: they fly left
    public void Damage_numbers_and_headshot_banners_stay_inside_the_view(float edge)
    {
        var target = _field.Target;
        var gc = _field.State;
        // Twelve hits of 1, four of them doubled on the head, take 16 in all. With 1000 health the
        // target outlives them and texts keep coming.
        target.hp = target.curHp = 1000;
        // gc.width is measured from the view's centre to its side, so both cases stand one unit
        // inside an edge.
        if (edge < 0) FighterSpawner.Place(target, new Vector2(-gc.width + 1f, target.Transform.Position.Y), facesRight: true);
        else target.Transform.Position = new Vector2(gc.width - 1f, target.Transform.Position.Y);
        var canvas = _field.Manager.worldCanvas!;
        var worst = 0f;
        // Heights are signed and may lie below the camera, so the maximum starts from the lowest
        // float; the sideways distance is absolute and can start from 0.
        var highest = float.MinValue;
        for (var hit = 0; hit < 12; hit++)
        {
            target.GetHit(1f, hit % 3 == 0 ? "Head" : "Torso", null, null, 0f);
            // Sampling every frame catches a text that leaves the view only for a moment.
            for (var f = 0; f < 15; f++)
            {
                _field.Game.RunFrames(1);
                // Against the camera as it stands this frame: a headshot shakes it.
                var cam = _field.Game.Runtime.MainCamera!.Transform.Position;
                for (var i = 0; i < canvas.ChildCount; i++)
                {
                    var go = canvas.GetChild(i).GameObject;
                    // The canvas also holds inactive children and ones without a Text of their
                    // own; neither is a visible number or banner.
                    if (!go.ActiveSelf || go.GetComponent<Engine.UI.Text>() == null) continue;
                    worst = MathF.Max(worst, MathF.Abs(go.Transform.Position.X - cam.X));
                    highest = MathF.Max(highest, go.Transform.Position.Y - cam.Y);
                }
            }
        }

        // The hundredth added here and below only absorbs float rounding. The height has no lower
        // bound: just the top of the view is checked.
        Assert.InRange(worst, 0f, gc.width - StayInView.SideMargin + 0.01f);
        Assert.InRange(highest, float.MinValue, gc.height - StayInView.TopMargin + 0.01f);
    }

    [Fact]
    public void A_hit_fighter_played_by_a_person_shows_no_damage_number_and_its_bar_drains_step_by_step()
    {
        var player = _field.Target;
        player.isPlayer = true;
        player.GetHit(3f, "Torso", null, null, 0f);
        Assert.DoesNotContain("-30", _field.ShownTexts());

        var fills = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            // Read before the frame runs, so the first entry is the fill straight after the blow.
            fills.Add(player.healthBar!.FillAmount);
            _field.Game.RunFrames(1);
        }
        // 3 of 10 health gone leaves a fill of 0.7, which must be reached within the frames
        // sampled.
        Assert.Equal(0.7f, fills[^1], 4);
        // A jump would give two distinct values, the old and the new; a third proves a step
        // between them.
        Assert.True(fills.Distinct().Count() >= 3, "the bar steps down instead of jumping: " + string.Join(", ", fills));
        // Pairs each fill with the next: it may never rise, nor drop more than 0.1 in a frame. The
        // loss of 0.3 therefore needs at least three steps.
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second <= p.First && p.First - p.Second <= 0.1f + 1e-5f));
    }

    [Fact]
    public void A_blow_past_zero_drains_the_bar_to_empty_and_the_drain_ends()
    {
        var boss = _field.SpawnBoss();                       // a boss keeps its bar when it falls
        // Takes 5 more than full health. The bar has to stop at exactly 0, since a drain that
        // waited for the negative amount would never finish.
        boss.GetBomb(boss.hp + 5f);
        Assert.True(boss.isDie);
        _field.Game.RunSeconds(0.5f);
        Assert.Equal(0f, boss.healthBar!.FillAmount);
        Assert.False(boss.IsDrainingHealthBar);
    }

    [Fact]
    public void A_killed_archer_hands_its_bar_back_to_the_pool()
    {
        var target = _field.Target;
        // Kept before the blow, because death clears the fighter's own reference to the bar.
        var bar = target.healthBarObject!;
        target.GetHit(6f, "Head", null, null, 0f);
        Assert.True(target.isDie);
        Assert.Null(target.healthBar);
        Assert.False(_field.Game.Runtime.Pool.IsSpawned(bar));
    }

    [Fact]
    public void A_fallen_player_hands_its_bar_back_and_later_blows_leave_the_pooled_bar_alone()
    {
        var player = _field.Player;
        var bar = player.healthBarObject!;
        var fill = player.healthBar!;
        player.GetHit(player.hp, "Head", null, null, 0f);
        Assert.True(player.isDie);
        Assert.Null(player.healthBar);
        Assert.False(_field.Game.Runtime.Pool.IsSpawned(bar));

        // Any drain still running, or started by the next blow, would pull this below 1 within the
        // half second that follows.
        fill.FillAmount = 1f;                                  // the bar as the next fighter would take it
        player.GetHit(1f, "Torso", null, null, 0f);            // an arrow into the rag doll
        _field.Game.RunSeconds(0.5f);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Theory]
    [InlineData(FighterKind.Boss, true)]
    [InlineData(FighterKind.Enemy, false)]
    public void Only_a_boss_shows_what_an_explosion_took(FighterKind kind, bool shown)
    {
        StickMan fighter = kind == FighterKind.Boss ? _field.SpawnBoss() : _field.Target;
        fighter.GetBomb(2f);
        Assert.Equal(fighter.hp - 2f, fighter.curHp, 4);
        Assert.Equal(shown, _field.ShownTexts().Contains("-20"));
    }

    [Theory]
    [InlineData(0, 1f, 1, 0)]     // control 0: the right-hand fighter is player 2, so player 1 scores the headshot
    [InlineData(0, -1f, 0, 1)]
    [InlineData(1, 1f, 0, 1)]
    [InlineData(1, -1f, 1, 0)]
    [InlineData(0, 0f, 0, 0)]     // the centre line counts for nobody
    public void Two_player_headshots_count_for_the_opponent_of_the_side_hit(int control, float side, int shot1, int shot2)
    {
        // Score goes to the side opposite the one hit, and control swaps which player owns which
        // side. The torso hit that follows must add nothing, so a count of 1 comes from the head
        // alone.
        var state = _field.State;
        state.modePlay = Mode.PvP;
        state.control = control;
        var target = _field.Target;
        target.Transform.Position = new(side * 10f, -7.5f);
        target.GetHit(1f, "Head", null, null, 0f);
        target.GetHit(1f, "Torso", null, null, 0f);
        Assert.Equal((shot1, shot2), (state.headShot1, state.headShot2));
    }

    [Fact]
    public void The_bar_hangs_under_the_fighter_lower_for_archers_than_for_players()
    {
        var player = _field.Player;
        var target = _field.Target;
        Assert.Equal(player.BodyRoot.Position.Y - 1f, player.healthBarObject!.Transform.Position.Y, 3);
        Assert.Equal(target.BodyRoot.Position.Y - 3f, target.healthBarObject!.Transform.Position.Y, 3);
    }
}
