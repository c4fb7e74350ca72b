using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Archery;

/// <summary>Sits on a bow preview; can put a copy of the bow's arrow on it.</summary>
public sealed class BowScriptUI : Behaviour
{
    public Template? arrow;

    public void SpawnArrow(Transform tf)
    {
        if (arrow != null) arrow.Instantiate(Runtime, tf);
    }
}
