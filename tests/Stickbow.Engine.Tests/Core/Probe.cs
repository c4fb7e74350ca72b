/*
 * Appends the name of each callback to Calls as the engine raises it, so tests can assert order as
 * well as counts. Start and Update then run an optional hook, which lets a test act from inside a
 * frame.
 */
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Tests.Core;

/// <summary>A behaviour that records its callbacks, shared by the lifecycle tests.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Receives the probe itself, so a hook can set this to null and run only once.
    /// </summary>
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnStart { get; set; }

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start() { Calls.Add("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(this); }
    protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
    protected internal override void LateUpdate() => Calls.Add("LateUpdate");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");

    public int Count(string call) => Calls.Count(c => c == call);
}
