namespace Stickbow.Game.Data;

/// <summary>What an outfit puts on the torso and limbs, from bare stick to full plate.</summary>
public enum ArmourKind
{
    None,
    Cloth,
    Leather,
    Chain,
    Plate,
}
