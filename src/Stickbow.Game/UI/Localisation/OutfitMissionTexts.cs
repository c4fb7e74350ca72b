using Stickbow.Game.Core;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI.Localisation;

/// <summary>The outfit missions' texts in one language, each a template filled with its target.</summary>
public sealed record OutfitMissionTexts
{
    public required string playGameNDays { get; init; }
    public required string shootNArrow { get; init; }
    public required string headshotNTime { get; init; }
    public required string killNEnemy { get; init; }
    public required string killNBoss { get; init; }
    public required string earnGold { get; init; }

    public string Template(MissionToAchiveOutFit kind) => kind switch
    {
        MissionToAchiveOutFit.PlayGameNDays => playGameNDays,
        MissionToAchiveOutFit.ShootNArrow => shootNArrow,
        MissionToAchiveOutFit.HeadshotNTime => headshotNTime,
        MissionToAchiveOutFit.KillNEnemy => killNEnemy,
        MissionToAchiveOutFit.KillNBoss => killNBoss,
        MissionToAchiveOutFit.EarnGold => earnGold,
        _ => "",
    };

    /// <summary>The mission with its target in this language ("Shoot 50 arrows"); empty for no mission.</summary>
    public string Text(TypeLanguage language, MissionToAchiveOutFit kind, int target)
        => kind == MissionToAchiveOutFit.None ? "" : PluralForms.Format(language, Template(kind), target);
}
