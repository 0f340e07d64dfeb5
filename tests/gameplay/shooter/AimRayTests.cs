using System.Numerics;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>
/// The aim traced by the shooter's systems over a board of three full rows and two empty ones, walls at
/// x = -1 and x = 8, the shooter at (3, -10), a minimum angle of 10 degrees and a cancel zone of 1.5.
/// </summary>
public class AimRayTests
{
    private static readonly Vector3 ShooterAt = new(3f, -10f, 0f);

    private static ShooterFixture FullBoard()
    {
        var f = new ShooterFixture(ShooterAt, "XXXXXXXX", "XXXXXXXXX", "XXXXXXXX", ".........", "........");
        f.Shooter.shooter.minAimAngle = 10f;
        return f;
    }

    private const string Wall = "wall";

    /// <summary>Each piece's target: a cell as "x,y", a side wall as "wall".</summary>
    private static string Describe(GameEntity? target) =>
        target is { hasBoardPosition: true } cell ? $"{cell.boardPosition.value.X},{cell.boardPosition.value.Y}" : target is null ? "none" : Wall;

    [Theory]
    // A straight shot: one piece up to the cell it meets, the ghost ball in the empty cell below and to the left of it.
    [InlineData("straight", 2.9f, -5f, new[] { "2,2" }, "1,3")]
    // One bounce off the right wall, then up to a cell.
    [InlineData("one bounce", 5f, -8f, new[] { Wall, "4,2" }, "4,3")]
    // A flat shot bounces off both walls and uses all three pieces.
    [InlineData("two bounces", 5f, -9f, new[] { Wall, Wall, "0,2" }, "-1,3")]
    // Just outside the cancel zone the aim is valid.
    [InlineData("outside the dead zone", 2.99f, -8.49f, new[] { "2,2" }, null)]
    public void AValidAimShowsItsPiecesAndTheLandingCell(string name, float x, float y, string[] targets, string? landing)
    {
        using var f = FullBoard();
        var ball = f.AddBall(TileColor.Red);
        f.Step();

        f.Touch(new Vector3(x, y, 0f));

        var visible = f.Sections.Where(s => s.isVisible).ToList();
        Assert.True(f.Aim.isAiming, name);
        Assert.Equal(targets, visible.Select(s => Describe(s.segment.target)).ToArray());
        Assert.All(f.Sections.Skip(targets.Length), s => Assert.False(s.isVisible));
        Assert.All(visible, s => Assert.Equal(TileColor.Red, s.segment.color));
        // Each piece starts where the one before it ended.
        for (int i = 1; i < visible.Count; i++)
            Assert.Equal(visible[i - 1].segment.finalPosition, visible[i].segment.initialPosition);
        Assert.Equal(new Vector2(ShooterAt.X, ShooterAt.Y), visible[0].segment.initialPosition);
        // Each piece is drawn stretched to the length it runs, from its start to where it ends.
        Assert.All(visible, s => Assert.Equal(Vector2.Distance(s.segment.initialPosition, s.segment.finalPosition), s.scale.value.Z, 3));
        // The aim command is spent in its frame: none is left behind.
        Assert.Empty(f.Game.GetGroup(GameMatcher.ShooterAim).GetEntities());

        var helper = f.Helper!;
        Assert.True(helper.isVisible);
        var target = helper.targetCell.value;
        Assert.True(target.isEmpty);
        if (landing != null)
            Assert.Equal(landing, Describe(target));
        Assert.Equal(target.position.value, helper.position.value);
        // The shot follows the drawn pieces, the last point replaced by the ghost ball's cell.
        var path = ball.shooterTilePath;
        Assert.Same(target, path.targetCell);
        Assert.Equal(visible.Count, path.paths.Count);
        Assert.Equal(target.position.value, path.paths[^1]);
        for (int i = 0; i < visible.Count - 1; i++)
            Assert.Equal(new Vector3(visible[i].segment.finalPosition, 0f), path.paths[i]);
    }

    [Theory]
    // 5.7 degrees above the horizontal, below the minimum of 10.
    [InlineData("below the minimum angle", 8f, -9.5f)]
    // Exactly on the cancel zone's edge counts as inside.
    [InlineData("on the dead-zone boundary", 3f, -8.5f)]
    public void ARefusedAimShowsNothing(string name, float x, float y)
    {
        using var f = FullBoard();
        f.AddBall(TileColor.Red);
        f.Step();

        f.Touch(new Vector3(x, y, 0f));

        Assert.False(f.Aim.isAiming, name);
        Assert.All(f.Sections, s => Assert.False(s.isVisible));
        Assert.Null(f.Helper);
    }

    [Fact]
    public void TheMinimumAngleIsMeasuredFromTheHorizontalOnEitherSide()
    {
        var shooter = Vector3.Zero;
        foreach (var sign in new[] { 1f, -1f })
        {
            Assert.False(ShooterQueries.ValidAngle(Dir(5f, sign), shooter, 10f));
            Assert.False(ShooterQueries.ValidAngle(Dir(-5f, sign), shooter, 10f));
            Assert.True(ShooterQueries.ValidAngle(Dir(11f, sign), shooter, 10f));
            Assert.True(ShooterQueries.ValidAngle(Dir(-11f, sign), shooter, 10f));
        }
        Assert.False(ShooterQueries.ValidAngle(new Vector3(3f, 0f, 0f), shooter, 0f));
        Assert.True(ShooterQueries.ValidAngle(new Vector3(3f, 0.01f, 0f), shooter, 0f));

        static Vector3 Dir(float degrees, float side) =>
            new(side * MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f), 0f);
    }

    [Fact]
    public void ATouchBelowTheShooterAimsAtTheMirroredPoint()
    {
        using var f = FullBoard();
        f.AddBall(TileColor.Red);
        f.Step();

        // Down and to the left of the shooter: the aim goes up and to the right, off the right wall.
        f.Touch(new Vector3(1f, -12f, 0f));

        Assert.Equal(new Vector3(5f, -8f, 0f), f.Aim.position.value);
        Assert.Equal(new[] { Wall, "4,2" }, f.Sections.Where(s => s.isVisible).Select(s => Describe(s.segment.target)).ToArray());
    }

    [Fact]
    public void ARayThatReachesTheTopBoundTargetsTheNearestEmptyCellOfTheRowBelowIt()
    {
        // Only the left half holds tiles; straight up from x = 5.9 the ray passes empty cells to the top bound.
        using var f = new ShooterFixture(new Vector3(5.9f, -10f, 0f), "XXX.....", "XXX......", "XX......", ".........");
        f.AddBall(TileColor.Blue);
        f.Step();

        f.Touch(new Vector3(5.9f, -4f, 0f));

        var visible = f.Sections.Where(s => s.isVisible).ToList();
        Assert.Single(visible);
        var end = visible[0].segment.finalPosition;
        Assert.Equal(5.9f, end.X, 3);
        Assert.True(end.Y > 0f, "The piece ends at the top bound, above the ceiling row.");
        // Row CurrentVisibleRow + 2 = 1: of its empty cells below the hit, (5, 1) at x = 5.5 is the nearest.
        Assert.Equal("5,1", Describe(visible[0].segment.target));
        Assert.NotNull(f.Helper!.targetCell.value);
    }

    [Fact]
    public void ARayThatHitsNothingHidesThePiecesAndTheShotHasNoStalePath()
    {
        using var f = FullBoard();
        var ball = f.AddBall(TileColor.Red);
        f.Step();
        f.Touch(new Vector3(5f, -9f, 0f));
        Assert.Equal(3, f.Sections.Count(s => s.isVisible));
        Assert.True(ball.hasShooterTilePath);

        // A ray too short to reach anything.
        f.Config.aimRayDistance = 1f;
        f.Touch(new Vector3(2.9f, -5f, 0f));

        Assert.All(f.Sections, s => Assert.False(s.isVisible));
        Assert.All(f.Sections, s => Assert.Null(s.segment.target));
        Assert.Null(f.Helper!.targetCell.value);
        Assert.False(f.Helper.isVisible);
        Assert.False(ball.hasShooterTilePath);

        // Releasing now fires nothing and spends no move.
        f.Contexts.input.CreateEntity().AddShootInput(new Vector3(2.9f, -5f, 0f), 0);
        f.Step();
        Assert.Equal(10, f.Contexts.gameState.moves.count);
        Assert.Contains(ball, f.Inventory);
    }

    [Fact]
    public void WithTheHelperSwitchedOffTheGhostBallIsPlacedButNotShown()
    {
        using var f = FullBoard();
        f.Config.helperEnable = false;
        f.AddBall(TileColor.Red);
        f.Step();

        f.Touch(new Vector3(2.9f, -5f, 0f));

        Assert.False(f.Helper!.isVisible);
        Assert.Equal("1,3", Describe(f.Helper.targetCell.value));
    }

    /// <summary>The aim follows at most the configured number of wall bounces: the pieces past them stay hidden.</summary>
    [Fact]
    public void TheAimBouncesNoMoreOftenThanItsLimit()
    {
        using var f = FullBoard();
        f.Config.shooterMaxAimCollisions = 1;
        f.AddBall(TileColor.Red);
        f.Step();

        f.Touch(new Vector3(5f, -9f, 0f));   // the flat shot that bounces off both walls

        Assert.Equal(new[] { true, true, false }, f.Sections.Select(s => s.isVisible).ToArray());
        Assert.Equal(new[] { Wall, Wall }, f.Sections.Take(2).Select(s => Describe(s.segment.target)).ToArray());
    }

    /// <summary>
    /// With cells half a cell wide the walls stand half a cell beyond the top row, so the outer cells of the odd
    /// rows reach into them: a ray that meets the wall where such a cell stands ends on that cell, just inside the
    /// wall, and does not bounce past it.
    /// </summary>
    [Theory]
    [InlineData("right wall", 5.3f, "7,1", "6,2")]
    [InlineData("left wall", 1.7f, "-1,1", "-1,2")]
    public void ARayThatMeetsTheWallWhereACellReachesIntoItEndsOnThatCell(string side, float x, string cell, string landing)
    {
        using var f = new ShooterFixture(new Vector3(3.5f, -10f, 0f), 0.5f, "XXXXXXXX", "XXXXXXXXX", "..XXXX..", ".........", "........");
        f.Shooter.shooter.minAimAngle = 10f;
        f.AddBall(TileColor.Red);
        f.Step();

        // Up to the wall just under the odd row's outer cell: the ray meets the wall first, the cell at the hit point.
        f.Touch(new Vector3(x, -5.858f, 0f));

        Assert.True(f.Aim.isAiming, side);
        Assert.Equal(new[] { true, false, false }, f.Sections.Select(s => s.isVisible).ToArray());
        var piece = f.Sections[0].segment;
        Assert.Equal(cell, Describe(piece.target));
        // The piece stops short of the wall's face by the inset, on the board's side of it.
        float face = x > 3.5f ? f.RightWallX : f.LeftWallX;
        float gap = MathF.Abs(face - piece.finalPosition.X);
        Assert.InRange(gap, 0.001f, ShooterAimSystem.WallCellInset);
        Assert.InRange(piece.finalPosition.X, f.LeftWallX, f.RightWallX);
        // It stops on the ray itself: backed off along it from where the ball meets the wall.
        var d = new Vector2(x - 3.5f, -5.858f + 10f);
        var u = Vector2.Normalize(d);
        float centreX = face - MathF.Sign(d.X) * f.Config.shooterDetectorRadious;
        float hitY = -10f + (centreX - 3.5f) * d.Y / d.X;
        Assert.Equal(hitY - ShooterAimSystem.WallCellInset * u.Y, piece.finalPosition.Y, 3);
        Assert.Equal(landing, Describe(f.Helper!.targetCell.value));
    }

    /// <summary>
    /// At the top bound the aim lands on the empty cell of the row below the hit nearest to it; of two cells equally
    /// near (a hit midway between them), on the one nearer the shooter. Over an empty board the hit is at x = 5,
    /// midway between (4, 1) and (5, 1). (The ghost ball then settles from that cell; that is the helper's rule.)
    /// </summary>
    [Theory]
    [InlineData("midway, from the right", 7f, 6f, ".........", "5,1")]
    [InlineData("midway, from the left", 3f, 4f, ".........", "4,1")]
    // The hit is at x = 0.95: (0, 1) is the nearest cell but holds a tile the slanted ray passed by, so (1, 1) is taken.
    [InlineData("the nearest cell taken", 7.58f, 4.265f, ".X.......", "1,1")]
    public void ARayThatReachesTheTopBoundLandsOnTheNearestEmptyCellBelowTheHit(string name, float shooterX, float touchX, string secondRow, string landing)
    {
        using var f = new ShooterFixture(new Vector3(shooterX, -10f, 0f), "........", secondRow, "........", ".........");
        f.AddBall(TileColor.Blue);
        f.Step();

        f.Touch(new Vector3(touchX, -4.9f, 0f));

        var piece = Assert.Single(f.Sections, s => s.isVisible).segment;
        Assert.True(piece.finalPosition.Y > 0f, name + ": the piece ends at the top bound");
        Assert.Equal(landing, Describe(piece.target));
    }
}
