using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;

namespace Stickbow.Engine.Templates;

/// <summary>
/// A prefab: a builder that assembles an object hierarchy. Subclasses expose settable options that
/// the game may change "on the template" before creating from it; every instance is built fresh
/// from the options current at that moment.
/// </summary>
public abstract class Template
{
    protected Template(string name) => Name = name;

    public string Name { get; }

    /// <summary>
    /// Copies that the pool takes back are restored to how they were built (see <see cref="ObjectPool"/>), for
    /// objects that play changes deeply (a fighter that falls apart) and must come back indistinguishable from new.
    /// </summary>
    public virtual bool RecyclesAsBuilt => false;

    /// <summary>Builds the hierarchy as a root of <paramref name="scene"/>. Called inside a build scope.</summary>
    protected abstract GameObject Build(Scene scene);

    /// <summary>Creates an instance under <paramref name="parent"/> (local position zero) or as a root of the active scene.</summary>
    public GameObject Instantiate(GameRuntime runtime, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("no active scene");
        return Instantiate(scene, parent);
    }

    public GameObject Instantiate(Scene scene, Transform? parent = null)
    {
        using (scene.Runtime.Lifecycle.BeginBuild())
        {
            var go = Build(scene);
            go.Name = Name;
            if (parent != null) go.Transform.SetParent(parent, false);
            return go;
        }
    }

    public override string ToString() => Name;
}
