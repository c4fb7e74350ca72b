using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Core;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Input;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Randomness;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Engine.Timing;
using Stickbow.Engine.Tweens;
using Stickbow.Engine.UI;

namespace Stickbow.Engine;

public sealed class RuntimeOptions
{
    public int Seed { get; init; }
    public IClock? Clock { get; init; }
    public Log? Log { get; init; }
    public IAudioOutput? Audio { get; init; }
    public IPreferences? Preferences { get; init; }
    public IUrlOpener? UrlOpener { get; init; }
    public IFolderOpener? FolderOpener { get; init; }
    public IScreenCapture? ScreenCapture { get; init; }
    /// <summary>Decoder for pictures from outside; none by default, so such a picture is never shown.</summary>
    public IImageDecoder? ImageDecoder { get; init; }
    /// <summary>Most fixed steps one frame may run, so a long stall does not spiral.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;
}

/// <summary>
/// One running game: its objects, time, input, randomness, physics, drawing and services.
/// Nothing in the engine is static, so several runtimes can live in one process.
///
/// Frame order (<see cref="Step"/>):
/// 1. scene loads are pumped, input is sampled, the UI routes pointer input, posted actions run;
/// 2. fixed steps of 0.02 s of scaled time: Start for new behaviours, FixedUpdate, physics step
///    with its contact callbacks, then routines waiting for the fixed step;
/// 3. Start for new behaviours, Update;
/// 4. routines and delayed calls, then tweens and frame listeners;
/// 5. LateUpdate;
/// 6. the draw list is built;
/// 7. routines waiting for the end of the frame, then destructions take effect.
/// </summary>
public sealed class GameRuntime
{
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<(GameObject Go, float At)> _delayedDestroy = new();
    private readonly List<(GameObject Go, int Life, float At)> _recycleQueue = new();
    private readonly List<IFrameListener> _frameListeners = new();
    private readonly List<IFrameListener> _frameBatch = new();
    private readonly int _maxFixedSteps;
    private readonly List<Action> _posted = new();
    private readonly List<Action> _postedBatch = new();
    private float _fixedAccumulator;
    private TimeState _timeBeforeFrame;

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Time = new GameTime();
        Input = new InputState();
        Random = new RandomSource(options.Seed);
        PresentationRandom = new RandomSource(unchecked(options.Seed * 31 + 7));
        Log = options.Log ?? new Log();
        Clock = options.Clock ?? new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0));
        Audio = options.Audio ?? new NullAudioOutput();
        Preferences = options.Preferences ?? new MemoryPreferences();
        UrlOpener = options.UrlOpener ?? new RecordingUrlOpener();
        FolderOpener = options.FolderOpener ?? new RecordingFolderOpener();
        ScreenCapture = options.ScreenCapture ?? new MemoryScreenCapture();
        ImageDecoder = options.ImageDecoder ?? new NoImageDecoder();
        Screen = new ScreenInfo();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(Time);
        Scenes = new SceneManager(this);
        Rendering = new RenderSystem(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        UI = new UiSystem(this);
        Pool = new ObjectPool(this);
        _maxFixedSteps = options.MaxFixedStepsPerFrame;
    }

    public GameTime Time { get; }
    public InputState Input { get; }
    public RandomSource Random { get; }
    /// <summary>
    /// A second source for choices that only change what is seen or heard (which music track plays), so
    /// that whether the music happened to start never changes what the match's own source draws next.
    /// </summary>
    public RandomSource PresentationRandom { get; }
    public Log Log { get; }
    public IClock Clock { get; }
    public IAudioOutput Audio { get; }
    public IPreferences Preferences { get; }
    public IUrlOpener UrlOpener { get; }
    public IFolderOpener FolderOpener { get; }
    public IScreenCapture ScreenCapture { get; }
    public IImageDecoder ImageDecoder { get; }
    public ScreenInfo Screen { get; }
    public Lifecycle Lifecycle { get; }
    public CoroutineScheduler Coroutines { get; }
    public SceneManager Scenes { get; }
    public RenderSystem Rendering { get; }
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; }
    public UiSystem UI { get; }
    public ObjectPool Pool { get; }
    public Camera? MainCamera { get; internal set; }
    public DrawList DrawList => Rendering.DrawList;

    /// <summary>Set by the benchmark to see where the frames' time goes; null in play.</summary>
    internal FrameSections? Sections { get; set; }

    /// <summary>Set by the game to ask the host to close (the back key on a phone).</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta) => Step(realDelta, null);

    /// <summary>Runs one frame on recorded input: its reports, pads and wheel instead of the host's, and its delta.</summary>
    public void Step(InputFrame frame)
    {
        Input.Feed(frame);
        Step(frame.Delta, null);
    }

    /// <summary>
    /// Runs one frame whose input stage (taking input and letting the UI route it) is
    /// <paramref name="inputStage"/> instead: a replay begins this way, putting the input where it was
    /// and starting the match at the very point of the frame where the player's click started it.
    /// </summary>
    public void Step(float realDelta, Action? inputStage)
    {
        realDelta = Math.Max(0f, realDelta);
        _timeBeforeFrame = TimeNow();
        var sections = Sections;
        sections?.Begin();
        var t = Time;
        t.FrameCount++;
        t.UnscaledDeltaTime = realDelta;
        t.UnscaledTime += realDelta;
        var scaled = realDelta * t.TimeScale;
        t.DeltaTime = scaled;
        t.SmoothDeltaTime = t.FrameCount == 1 ? scaled : t.SmoothDeltaTime + (scaled - t.SmoothDeltaTime) * 0.2f;

        Scenes.Pump(realDelta);
        InFrame = true;
        AtInputStage = true;
        if (inputStage != null) inputStage();
        else
        {
            Input.BeginFrame(realDelta);
            UI.ProcessInput();
            RunPosted();
        }
        AtInputStage = false;
        sections?.End(FrameSection.ScenesAndInput);

        _fixedAccumulator += scaled;
        var steps = 0;
        var frameStartTime = t.Time;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < _maxFixedSteps)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
            t.FixedStepCount++;
            t.FixedTime += GameTime.FixedStep;
            t.InFixedStep = true;
            var savedDelta = t.DeltaTime;
            t.DeltaTime = GameTime.FixedStep;
            Lifecycle.RunFixedUpdate();
            sections?.End(FrameSection.FixedUpdate);
            Physics.Step(GameTime.FixedStep);
            Coroutines.RunFixedPhase();
            sections?.End(FrameSection.FixedRoutines);
            t.DeltaTime = savedDelta;
            t.InFixedStep = false;
        }
        if (steps == _maxFixedSteps) _fixedAccumulator = Math.Min(_fixedAccumulator, GameTime.FixedStep);

        t.Time = frameStartTime + scaled;
        Lifecycle.RunUpdate();
        sections?.End(FrameSection.Update);
        Coroutines.RunFramePhase();
        sections?.End(FrameSection.Routines);
        Tweens.Advance(scaled, realDelta);
        if (_frameListeners.Count > 0)
        {
            _frameBatch.Clear();
            _frameBatch.AddRange(_frameListeners);
            foreach (var l in _frameBatch) l.OnFrame(scaled, realDelta);
        }
        sections?.End(FrameSection.Tweens);
        Lifecycle.RunLateUpdate();
        sections?.End(FrameSection.LateUpdate);
        Rendering.EndFrame();
        sections?.End(FrameSection.DrawList);
        Coroutines.RunEndOfFramePhase();
        Audio.Update();
        FlushDestroys();
        sections?.End(FrameSection.EndOfFrame);
        InFrame = false;
        FrameEnded?.Invoke();
    }

    /// <summary>Raised when a frame's work is all done, destructions included.</summary>
    public event Action? FrameEnded;

    /// <summary>The clock as it stood before the running frame began, or now between frames.</summary>
    public TimeState TimeBeforeFrame => InFrame ? _timeBeforeFrame : TimeNow();

    /// <summary>Sets the clock, between frames, to a state taken from another runtime.</summary>
    public void RestoreTime(in TimeState s)
    {
        if (InFrame) throw new InvalidOperationException("the clock is set between frames");
        var t = Time;
        t.FrameCount = s.FrameCount; t.FixedStepCount = s.FixedStepCount; t.Time = s.Time; t.FixedTime = s.FixedTime;
        t.UnscaledTime = s.UnscaledTime; t.DeltaTime = s.DeltaTime; t.UnscaledDeltaTime = s.UnscaledDeltaTime;
        t.SmoothDeltaTime = s.SmoothDeltaTime; t.TimeScale = s.TimeScale;
        _fixedAccumulator = s.FixedAccumulator;
    }

    private TimeState TimeNow()
    {
        var t = Time;
        return new TimeState(t.FrameCount, t.FixedStepCount, t.Time, t.FixedTime, t.UnscaledTime, t.DeltaTime, t.UnscaledDeltaTime, t.SmoothDeltaTime, t.TimeScale, _fixedAccumulator);
    }

    /// <summary>A frame is running (false between frames, where a test or a host may act).</summary>
    public bool InFrame { get; private set; }

    /// <summary>The frame is at its input stage: input taken, the UI routing it, posted actions running.</summary>
    public bool AtInputStage { get; private set; }

    /// <summary>
    /// Runs <paramref name="action"/> at the next frame's input stage, right after the UI has routed the
    /// input: code that presses a button for the player (a start shortcut, the autopilot) acts at the
    /// point of the frame a click would, which is where a replay can start a match again.
    /// </summary>
    public void Post(Action action) => _posted.Add(action);

    private void RunPosted()
    {
        if (_posted.Count == 0) return;
        _postedBatch.Clear();
        _postedBatch.AddRange(_posted);
        _posted.Clear();
        foreach (var a in _postedBatch) a();
    }

    /// <summary>
    /// Starts scaled time again from zero, with no fixed step owed and a smoothed delta of
    /// <paramref name="frameDelta"/>, so two runtimes with different pasts step alike from here when
    /// they are fed the same frames (a match played in lockstep). Pending scaled waits, delayed calls
    /// and delayed destructions keep the time they had left.
    /// </summary>
    public void RestartScaledClock(float frameDelta)
    {
        var t = Time;
        var shift = -t.Time;
        Coroutines.ShiftScaledTime(shift);
        for (var i = 0; i < _delayedDestroy.Count; i++) _delayedDestroy[i] = (_delayedDestroy[i].Go, _delayedDestroy[i].At + shift);
        t.Time = 0f;
        t.FixedTime = 0f;
        t.SmoothDeltaTime = frameDelta * t.TimeScale;
        _fixedAccumulator = 0f;
    }

    /// <summary>Builds the picture again from the scene as it stands, without running a frame (a game held still, waiting).</summary>
    public void Redraw() => Rendering.EndFrame();

    /// <summary>Ends the game: every object of every scene is destroyed now, so their OnDestroy hooks run.</summary>
    public void Shutdown()
    {
        foreach (var scene in LoadedScenes().ToArray())
            foreach (var root in scene.Roots.ToArray()) DestroyImmediate(root);
        _destroyQueue.Clear();
        _delayedDestroy.Clear();
        _recycleQueue.Clear();
    }

    /// <summary>Destroys an object (and its children) at the end of the frame, or after a delay of scaled time.</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed || go.DestroyQueued) return;
        if (delay > 0) { _delayedDestroy.Add((go, Time.Time + delay)); return; }
        go.DestroyQueued = true;
        _destroyQueue.Add(go);
    }

    /// <summary>
    /// Gives a pooled copy back to its pool where <see cref="Destroy"/> would destroy it: at the end of the frame
    /// (after the destructions), or after a delay of scaled time; anything not from the pool is destroyed. A copy
    /// given back some other way, or spawned again, meanwhile, is left alone.
    /// </summary>
    public void Recycle(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed || go.DestroyQueued) return;
        if (!Pool.Owns(go))
        {
            Destroy(go, delay);
            return;
        }
        _recycleQueue.Add((go, Pool.Generation(go), Time.Time + Math.Max(0f, delay)));
    }

    /// <summary>Destroys an object now; only for scene unloads and tear-down.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        for (var i = go.Transform.ChildCount - 1; i >= 0; i--) DestroyImmediate(go.Transform.GetChild(i).GameObject);
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b) Lifecycle.DestroyBehaviour(b);
        if (go.Transform.Parent == null) go.Scene.RemoveRoot(go);
        go.Transform.DetachFromParentForDestroy();
        go.IsDestroyed = true;
        Pool.Forget(go);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindWithTag(root, tag);
                if (found != null) return found;
            }
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots) CollectWithTag(root, tag, results);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var c = root.GetComponentInChildren<T>();
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>World point under a screen point of the main camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => MainCamera?.ScreenToWorldPoint(screen) ?? screen;
    public Vector2 WorldToScreen(Vector2 world) => MainCamera?.WorldToScreenPoint(world) ?? world;

    internal void AddFrameListener(IFrameListener l) => _frameListeners.Add(l);
    internal void RemoveFrameListener(IFrameListener l) => _frameListeners.Remove(l);

    private IEnumerable<Scene> LoadedScenes()
    {
        if (Scenes.ActiveScene != null) yield return Scenes.ActiveScene;
        yield return Scenes.Persistent;
    }

    private static GameObject? FindWithTag(GameObject go, string tag)
    {
        if (!go.ActiveSelf) return null;
        if (go.Tag == tag && go.ActiveInHierarchy) return go;
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var f = FindWithTag(go.Transform.GetChild(i).GameObject, tag);
            if (f != null) return f;
        }
        return null;
    }

    private static void CollectWithTag(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveSelf) return;
        if (go.Tag == tag && go.ActiveInHierarchy) results.Add(go);
        for (var i = 0; i < go.Transform.ChildCount; i++) CollectWithTag(go.Transform.GetChild(i).GameObject, tag, results);
    }

    private void FlushDestroys()
    {
        if (_delayedDestroy.Count > 0)
            for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
                if (Time.Time >= _delayedDestroy[i].At) { Destroy(_delayedDestroy[i].Go); _delayedDestroy.RemoveAt(i); }
        if (_destroyQueue.Count > 0)
        {
            for (var i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
            _destroyQueue.Clear();
        }
        FlushRecycles();
    }

    private void FlushRecycles()
    {
        // In the order asked for: a despawn's hooks may ask for more, which wait for their own frame.
        for (int i = 0, n = _recycleQueue.Count; i < n && i < _recycleQueue.Count; i++)
        {
            var (go, life, at) = _recycleQueue[i];
            if (Time.Time < at) continue;
            _recycleQueue[i] = (go, -1, 0);
            if (!go.IsDestroyed && Pool.Owns(go) && Pool.Generation(go) == life) Pool.Despawn(go);
        }
        _recycleQueue.RemoveAll(static r => r.Life < 0);
    }
}
