using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Where the field's fighters come from: the pool, which hands back a fallen fighter of the same template as
/// built (its template recycles as built), so a replacement costs no new objects, bodies or art. With
/// <see cref="Manager.recycleFighters"/> off every fighter is built anew, as a check that reuse changes nothing.
/// </summary>
public static class FighterPool
{
    /// <summary>A fighter under <paramref name="parent"/>, standing where its template builds it.</summary>
    public static GameObject Spawn(Manager m, Template template, Transform parent)
    {
        var go = m.recycleFighters ? m.Runtime.Pool.Spawn(template, parent) : template.Instantiate(m.Runtime, parent);
        if (template is FighterTemplate fighter) go.Transform.LocalPosition = fighter.Position;
        return go;
    }
}
