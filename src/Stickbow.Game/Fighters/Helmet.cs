using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Fighters;

/// <summary>A headgear piece that absorbs arrows and flies off with the next one.</summary>
public sealed class Helmet : Behaviour, IPoolable
{
    public StickMan? stickMan;
    public int countBlockArrow;
    private int _builtBlocks;

    /// <summary>How many arrows a new helmet of this outfit absorbs.</summary>
    public void Build(int blocks) => countBlockArrow = _builtBlocks = blocks;

    void IPoolable.OnSpawn() { }

    void IPoolable.OnDespawn()
    {
        countBlockArrow = _builtBlocks;
        stickMan = null;
    }
}
