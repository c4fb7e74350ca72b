namespace Stickbow.Engine.Diagnostics;

/// <summary>The parts of a frame that <see cref="FrameSections"/> times, in frame order.</summary>
internal enum FrameSection
{
    ScenesAndInput,
    FixedUpdate,
    PhysicsSync,
    PhysicsPrepare,
    AetherStep,
    PhysicsPull,
    Triggers,
    Collisions,
    ContactCallbacks,
    FixedRoutines,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    DrawList,
    EndOfFrame,
}
