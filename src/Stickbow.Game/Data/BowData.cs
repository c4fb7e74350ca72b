namespace Stickbow.Game.Data;

/// <summary>One bow of the catalogue; its <see cref="Id"/> is its position in the catalogue and in the profile.</summary>
public sealed record BowData
{
    public required int Id { get; init; }
    /// <summary>The English name, as data messages and logs use it; players read <see cref="NameIn"/>.</summary>
    public required string Name { get; init; }

    public required LocalisedName Names { get; init; }

    /// <summary>The bow's name in the player's language, for stores, announcements and missions.</summary>
    public string NameIn(Core.TypeLanguage language) => Names.In(language);

    /// <summary>Base damage of each arrow, before upgrades.</summary>
    public required float Damage { get; init; }

    public required ArrowPattern Pattern { get; init; }
    public required SpecialArrow Special { get; init; }

    /// <summary>Largest tilt either way from horizontal, in degrees.</summary>
    public required float MaxAngle { get; init; }

    /// <summary>Largest launch force; a longer drag adds nothing.</summary>
    public required float MaxForce { get; init; }

    /// <summary>Launch speed per unit of force.</summary>
    public required float RatioPerForce { get; init; }

    /// <summary>Spacing, in physics steps, of the dots of the short trajectory hint.</summary>
    public required int Range { get; init; }

    /// <summary>Vertical offset of the extra arrows on the bow, world units.</summary>
    public required float DiffYToTrippleArrow { get; init; }

    /// <summary>Vertical launch speed added to or taken from the extra arrows, world units per second.</summary>
    public required float DiffAngleToTrippleArrow { get; init; }

    /// <summary>Freeze time handed to every arrow, seconds; only ice arrows use it.</summary>
    public required float TimeFreeze { get; init; }

    /// <summary>Gold price in the bow store.</summary>
    public required int Price { get; init; }

    public required BowLook Look { get; init; }

    public int ArrowsPerShot => Pattern switch
    {
        ArrowPattern.DoubleTogether or ArrowPattern.DoubleDiscrete => 2,
        ArrowPattern.TripleTogether or ArrowPattern.TripleDiscrete => 3,
        _ => 1,
    };

    // The flags the bow component works with, derived so they can never contradict each other.
    public bool IsDoubleArrowTogether => Pattern == ArrowPattern.DoubleTogether;
    public bool IsDoubleArrowDiscrete => Pattern == ArrowPattern.DoubleDiscrete;
    public bool IsTrippleArrowTogether => Pattern == ArrowPattern.TripleTogether;
    public bool IsTrippleArrowDiscrete => Pattern == ArrowPattern.TripleDiscrete;
    public bool IsFireArrow => Special == SpecialArrow.Fire;
    public bool IsIceArrow => Special == SpecialArrow.Ice;
    public bool IsBombArrow => Special == SpecialArrow.Bomb;

    /// <summary>Extra arrows and special kinds are only put on arrows when this is set, so it follows from both.</summary>
    public bool IsAddItem => Pattern != ArrowPattern.Single || Special != SpecialArrow.None;
}
