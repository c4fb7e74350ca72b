/*
 * Checks the order and timing of behaviour callbacks, and how build scopes, switching,
 * destruction, time scale and scene loads affect them. Tests attach Probe components, step frames
 * and compare what was recorded. Outside a build scope, Awake and OnEnable run as soon as a
 * component is added to an active object, while Start waits for a frame. That is why many tests
 * step once before they count.
 */
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Callbacks_follow_the_frame_order()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);

        // A 0.02 second frame holds exactly one fixed step, so FixedUpdate shows up once; a frame
        // of a sixtieth is too short to promise that.
        f.Frames(1, 0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, p.Calls);
    }

    [Fact]
    public void Build_scope_defers_awake_until_wiring_is_done()
    {
        var f = new EngineFixture();
        Probe p;
        // Disposing the scope releases the callbacks it held back, so the second assert has to
        // come after the block.
        using (f.Runtime.Lifecycle.BeginBuild())
        {
            p = f.Create().AddComponent<Probe>();
            Assert.Empty(p.Calls);
        }
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_awake_again()
    {
        var f = new EngineFixture();
        var parent = f.Create("parent");
        var child = parent.CreateChild("child");
        var p = child.AddComponent<Probe>();
        // Only the parent is switched, and the child follows it. OnEnable is counted twice, once
        // on adding and once on the return; Start is counted once, since no frame has run before
        // the switching.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        f.Frames(1);
        Assert.Equal(1, p.Count("Awake"));
        Assert.Equal(2, p.Count("OnEnable"));
        Assert.Equal(1, p.Count("OnDisable"));
        Assert.Equal(1, p.Count("Start"));
    }

    [Fact]
    public void A_behaviour_created_inactive_awakes_only_when_shown()
    {
        var f = new EngineFixture();
        var go = f.Create();
        // Switched off before the component is added, so even Awake is held back, however many
        // frames pass.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        f.Frames(2);
        Assert.Empty(p.Calls);
        go.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var f = new EngineFixture();
        var parent = f.Create("parent");
        var child = parent.CreateChild("child");
        var p = child.AddComponent<Probe>();
        var killer = f.Create("killer").AddComponent<Probe>();
        killer.OnUpdate = k =>
        {
            // Clearing the hook first makes the destruction a single request.
            k.OnUpdate = null;
            f.Runtime.Destroy(child);
            Assert.Equal(1, parent.Transform.ChildCount); // still there until the frame ends
        };
        f.Frames(1);
        Assert.True(child.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal("OnDestroy", p.Calls[^1]);
        // Counted after the destroying frame, so a later Update on the destroyed probe would show
        // as a difference.
        var updates = p.Count("Update");
        f.Frames(2);
        Assert.Equal(updates, p.Count("Update"));
    }

    [Fact]
    public void Objects_added_during_update_start_next_frame()
    {
        var f = new EngineFixture();
        Probe? spawned = null;
        var spawner = f.Create().AddComponent<Probe>();
        // The hook runs on both frames, but ??= creates only one object. Its probe awakes inside
        // this update and is left out of the rest of the frame's Update calls.
        spawner.OnUpdate = _ => spawned ??= f.Create("late").AddComponent<Probe>();
        f.Frames(1);
        Assert.NotNull(spawned);
        Assert.DoesNotContain("Update", spawned!.Calls);
        f.Frames(1);
        // FixedUpdate is filtered out because it depends on the time built up so far whether a
        // short frame contains a fixed step.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned.Calls.Where(c => c != "FixedUpdate"));
    }

    // Switched on and off by another's Start before its own turn to start, a behaviour starts
    // exactly once: in that same pass if it ends up on, otherwise once it is next switched on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_behaviour_toggled_by_another_start_starts_once(bool endsEnabled)
    {
        var f = new EngineFixture();
        var switcher = f.Create("switcher").AddComponent<Probe>();
        var target = f.Create("target").AddComponent<Probe>();
        // Switched off before the first frame, so the target has not started when the switcher,
        // created before it, runs its Start hook.
        target.Enabled = false;
        switcher.OnStart = _ =>
        {
            target.Enabled = true;
            target.Enabled = false;
            if (endsEnabled) target.Enabled = true;
        };
        f.Frames(1);
        // When the target ends up off, the count is 0 here and the next line brings its one Start.
        // When it ends up on, the count is already 1 and enabling it again must not add to it.
        Assert.Equal(endsEnabled ? 1 : 0, target.Count("Start"));
        target.Enabled = true;
        f.Frames(2);
        Assert.Equal(1, target.Count("Start"));
        Assert.True(target.Calls.IndexOf("Start") < target.Calls.IndexOf("Update"));
    }

    // Many objects switched off and on, between frames and from inside an update (a pool at work):
    // each live behaviour updates once a frame, in the order it last became live.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_switched_objects_update_once_each_in_the_order_they_came_back(bool fromInsideUpdate)
    {
        var f = new EngineFixture();
        var order = new List<int>();
        var objects = Enumerable.Range(0, 120).Select(i =>
        {
            var go = f.Create($"o{i}");
            go.AddComponent<Probe>().OnUpdate = _ => order.Add(i);
            return go;
        }).ToList();
        f.Frames(1);
        void Switch()
        {
            // The 60 even objects go off and ten of them come back, from 90 down to 0. The odd
            // ones never leave, so the expected order is 1, 3, up to 119, then 90, 80, down to 0;
            // the other 50 stay silent.
            for (var i = 0; i < objects.Count; i += 2) objects[i].SetActive(false);
            for (var i = 90; i >= 0; i -= 10) objects[i].SetActive(true);
        }
        if (fromInsideUpdate)
        {
            var switcher = f.Create("switcher").AddComponent<Probe>();
            switcher.OnUpdate = s => { s.OnUpdate = null; Switch(); };
            f.Frames(1);
        }
        else Switch();

        // Drops the entries of the frames before and during the switch, so that only a settled
        // frame is compared.
        order.Clear();
        f.Frames(1);
        var back = new[] { 90, 80, 70, 60, 50, 40, 30, 20, 10, 0 };
        var stayed = Enumerable.Range(0, 120).Where(i => i % 2 == 1);
        Assert.Equal(stayed.Concat(back), order);
        order.Clear();
        // Taking out the first in line must close the gap without disturbing the others.
        objects[1].SetActive(false);
        f.Frames(1);
        Assert.Equal(stayed.Skip(1).Concat(back), order);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_scaled_time()
    {
        var f = new EngineFixture();
        var p = f.Create().AddComponent<Probe>();
        f.Runtime.Time.TimeScale = 0;
        var t0 = f.Runtime.Time.Time;
        f.Frames(30);
        Assert.Equal(0, p.Count("FixedUpdate"));
        Assert.Equal(t0, f.Runtime.Time.Time);
        // Update keeps running at time scale zero, once a frame; only the fixed steps and the
        // scaled clock stand still.
        Assert.Equal(30, p.Count("Update"));
        f.Runtime.Time.TimeScale = 1;
        f.Frames(60);
        // Sixty frames make about one second, or 50 fixed steps of 0.02 seconds, with one either
        // way for rounding.
        Assert.InRange(p.Count("FixedUpdate"), 49, 51);
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load()
    {
        var f = new EngineFixture();
        f.Runtime.Scenes.Register("Other", 1, s => s.Create("fresh"));
        var keep = f.Create("keep");
        var p = keep.AddComponent<Probe>();
        var drop = f.Create("drop");
        f.Runtime.Scenes.DontDestroyOnLoad(keep);
        f.Runtime.Scenes.LoadScene(1);
        f.Frames(1);
        Assert.False(keep.IsDestroyed);
        Assert.True(drop.IsDestroyed);
        Assert.Equal("Other", f.Runtime.Scenes.ActiveScene!.Name);
        // Zero shows that the object was carried across without being switched off on the way.
        Assert.Equal(0, p.Count("OnDisable"));
    }
}
