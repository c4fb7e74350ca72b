namespace Stickbow.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs toward 0.9 while the scene is built, reads exactly
/// 0.9 once it is ready and waits for <see cref="AllowSceneActivation"/>, then 1 when it is active.
/// </summary>
public sealed class SceneLoadOperation
{
    public const float ReadyProgress = 0.9f;

    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal Scene? Built { get; set; }
    internal float Elapsed { get; set; }
    internal bool Immediate { get; init; }
}
