/*
 * Numbers the stick figure's parts, which key limb spans and outfit pieces.
 */
namespace Stickbow.Game.Core;

public enum BodyPart_StickMan
{
    Head = 0, Torso = 1, R_ArmLower = 2, R_ArmUpper = 3, L_ArmLower = 4, L_ArmUpper = 5,
    R_LegUpper = 6, R_LegLower = 7, R_Foot = 8, L_LegUpper = 9, L_LegLower = 10, L_Foot = 11,
}
