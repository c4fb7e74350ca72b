namespace Stickbow.Game.Online;

/// <summary>The five aim keys of one player, held or not, as one byte of a <see cref="PlayerFrame"/>.</summary>
[Flags]
public enum AimKeyBits : byte
{
    None = 0,
    Raise = 1,
    Lower = 2,
    Shorten = 4,
    Lengthen = 8,
    Draw = 16,
    All = Raise | Lower | Shorten | Lengthen | Draw,
}
