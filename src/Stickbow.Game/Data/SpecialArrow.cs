namespace Stickbow.Game.Data;

/// <summary>The effect a bow puts on every arrow it fires.</summary>
public enum SpecialArrow
{
    None,
    Fire,
    Ice,
    Bomb,
}
