using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Input;
using Stickbow.Engine.Randomness;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Core;

/// <summary>
/// A component with a lifecycle. Rules the game relies on:
/// <list type="bullet">
/// <item>Awake runs once, the first time the object is active in an activated scene (even when the behaviour is disabled).</item>
/// <item>OnEnable / OnDisable bracket every period in which the behaviour is enabled and its object active.</item>
/// <item>Start runs once, before the first FixedUpdate or Update after the first OnEnable.</item>
/// <item>Inside a build scope (templates, scene builders) Awake and OnEnable wait until the outermost scope ends,
/// so builders can wire fields first.</item>
/// <item>Deactivating or destroying the object stops its coroutines; destroying it also cancels its delayed calls.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Live;          // OnEnable has run and OnDisable has not
    internal bool Started;
    internal bool Destroyed;
    // Where this behaviour sits in the update, fixed-update and late-update lists, for removal without a search.
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    // Routines and timed calls running for this behaviour: deactivating one that has none (most of a
    // pooled arrow's parts) need not look through every routine of the game.
    internal int RunningRoutines;
    // Which of Update, FixedUpdate and LateUpdate this behaviour's type overrides, once looked up.
    internal Lifecycle.Overrides? Overrides;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) Runtime.Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    protected GameTime Time => Runtime.Time;
    protected InputState Input => Runtime.Input;
    protected RandomSource Random => Runtime.Random;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public Coroutine StartCoroutine(IEnumerator<object?> routine) => Runtime.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) Runtime.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once <paramref name="wait"/> (anything a routine yields) is over, as a routine would, without garbage.</summary>
    public void CallAfter(object? wait, Action action) => Runtime.Coroutines.CallAfter(this, wait, action);
    public void CallAfter<T>(object? wait, Action<T> action, T state) => Runtime.Coroutines.CallAfter(this, wait, action, state);
    /// <summary>Starts a routine kept as a step method and a state (see <see cref="RoutineStep{T}"/>), without garbage.</summary>
    public void StartRoutine<T>(RoutineStep<T> step, T state) => Runtime.Coroutines.StartRoutine(this, step, state);
    /// <summary>Stops this behaviour's timed calls and kept routines of <paramref name="action"/>.</summary>
    public void StopCalls(Delegate action) => Runtime.Coroutines.StopCalls(this, action);
    public bool IsCallPending(Delegate action) => Runtime.Coroutines.IsCallPending(this, action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time unless the owner is destroyed first.</summary>
    public void Invoke(Action action, float seconds) => Runtime.Coroutines.Invoke(this, action, seconds);
    public void CancelInvoke() => Runtime.Coroutines.CancelInvokes(this);
}
