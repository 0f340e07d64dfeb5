namespace Vantor.Korv;

/// <summary>The places in the pipeline groups where the tile kinds add their systems, kind by kind in the order of
/// <see cref="TileKinds.All"/>.</summary>
public enum TileKindSlot
{
    /// <summary>The match group, after the special tiles' match actions: the kinds' own match actions.</summary>
    MatchActions,

    /// <summary>The match group, after the nearby match damage: what a matched special tile does.</summary>
    Match,

    /// <summary>The match group, after the multicolour match.</summary>
    LateMatch,

    /// <summary>The very head of the tile group: the directional tiles turn before any other kind answers the turn's
    /// special actions.</summary>
    DirectionActions,

    /// <summary>The head of the tile group, after the directional turn: the kinds' answers to the turn's special actions.</summary>
    SpecialActions,

    /// <summary>The tile group, after the nearby match damage: the kinds' own match damage.</summary>
    MatchDamage,
}
