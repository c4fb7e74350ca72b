namespace Stickbow.Game.Items.Skins;

/// <summary>Timeline data: whether a clip flips the character; it holds the two flags only.</summary>
public sealed class TarselSkeletonFlipBehaviour
{
    public bool flipX;
    public bool flipY;
}
