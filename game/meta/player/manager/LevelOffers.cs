namespace Vantor.Taliq;

/// <summary>The power-up and booster ids a level offers, as its level file lists them.</summary>
public sealed record LevelOffers(IReadOnlyList<string>? powerUps, IReadOnlyList<string>? boosters);
