using Stickbow.Engine.Core;

namespace Stickbow.Game.Services;

/// <summary>
/// A service that lives across scene loads: the first copy is kept, and the copy the next scene builds
/// removes itself so there is only ever one.
/// </summary>
public static class PersistentInstance
{
    /// <summary>Called from Awake: <paramref name="self"/> becomes the instance unless another one is kept already.</summary>
    public static void Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance != null && instance != self)
        {
            self.Runtime.Destroy(self.GameObject);
            return;
        }
        instance = self;
        self.Runtime.Scenes.DontDestroyOnLoad(self.GameObject);
    }

    /// <summary>Called from OnDestroy: the kept instance lets go of its place.</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance == self) instance = null;
    }
}
