using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Fighters;

/// <summary>A floating health bar; while its fighter bobs it follows it.</summary>
public sealed class HeathBar : Behaviour, IPoolable
{
    public StickMan? stickMan;

    protected override void Update()
    {
        if (stickMan != null && !stickMan.GameObject.IsDestroyed && stickMan.isMove) stickMan.SetPostionHealthBar(GameObject);
    }

    public void OnSpawn() { }

    public void OnDespawn() => stickMan = null;
}
