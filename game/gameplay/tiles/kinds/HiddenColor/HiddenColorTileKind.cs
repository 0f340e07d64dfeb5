namespace Vantor.Korv;

/// <summary>The hidden-colour tile: a grey ball with a question mark until it shows its colour.</summary>
public sealed class HiddenColorTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.HiddenColor };

    public override TileMark Mark => TileMark.Unknown;

    public override string? BallName(TileColor color) => "ball_grey";
}
