using Stickbow.Engine.Scenes;

namespace Stickbow.Game.Scenes;

/// <summary>Lookups the scene builders make while a scene is still being put together.</summary>
internal static class SceneSearch
{
    /// <summary>
    /// The first component of that kind under this scene's roots, hidden ones included: the pieces a
    /// builder looks for may be switched off until the scene starts, and other loaded scenes do not count.
    /// </summary>
    public static T? FindInRoots<T>(this Scene scene) where T : class
    {
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }
}
