namespace Stickbow.Game.Services.CrossPromotion;

/// <summary>Which of the promoted game's pictures a download is for.</summary>
public enum PromotedSlot { Icon, Banner }
