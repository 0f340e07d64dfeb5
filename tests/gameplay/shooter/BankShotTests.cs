using System.Numerics;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>
/// The aim in a running level scene, with the stage's own bounds: a board of 8 columns, 6 rows and 5 extra rows
/// (cells 1 apart, rows 0.866 apart, row 0 at y = 0, cell colliders of radius 0.5), the side walls at x = ±4.5
/// (boxes 0.2 thick, faces at ±4.4), the top bound's lower face at y = 0.9, the shooter moved to (0.03, -9) and a
/// sphere radius of 0.4.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class BankShotTests : IDisposable
{
    private static readonly Vector3 ShooterAt = new(0.03f, -9f, 0f);
    private readonly HeadlessHost _host = new(seed: 1);
    private readonly GameContext _game;
    private readonly GameEntity _shooter;

    public BankShotTests()
    {
        Tests.meta.world.MenuRun.MarkStoriesSeen(_host.Engine);
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        _host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        var state = Contexts.sharedInstance.gameState;
        Assert.True(_host.StepUntil(() => state.hasCurrentPhase && state.currentPhase.id == "WaitForMove", maxFrames: 60 * 60));
        _game = Contexts.sharedInstance.game;
        _shooter = _game.shooterEntity!;
        _shooter.ReplacePosition(ShooterAt);
    }

    public void Dispose() => _host.Dispose();

    private List<GameEntity> Sections => ShooterQueries.Aim(_shooter)!.aimSections.sections;

    private void AimAt(float degrees)
    {
        var d = new Vector3(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f), 0f);
        Contexts.sharedInstance.input.CreateEntity().AddAimInput(ShooterAt + 5f * d, 0);
        _host.Step(2);
    }

    private static Vector2 At(GameEntity cell) => cell.boardPosition.value;

    [Fact]
    public void TheStageBoundsAreLinkedToTheirEntities()
    {
        var bounds = _game.GetEntities().Where(e => e.isLeftBound || e.isRightBound || e.isTopBound || e.isBottomBound).ToList();
        Assert.Equal(4, bounds.Count);
        Assert.All(bounds, b => Assert.Same(b, b.view.instance.Entity));
    }

    [Fact]
    public void AShotAt45DegreesBanksOffTheRightWallIntoTheBoard()
    {
        AimAt(45f);

        // From (0.03, -9) the sphere's centre reaches x = 4.0 after 3.97 across and up: it touches the face at
        // (4.4, -5.03). Reflected to (-1, 1) from there, it meets cell (5, 3) at (3, -2.598) when its centre is
        // 0.9 from it, at t = 1.5435 along the ray: contact (2.9203, -3.0916). The snap puts the ghost below-left.
        var visible = Sections.Where(s => s.isVisible).ToList();
        Assert.Equal(2, visible.Count);
        var wall = visible[0].segment;
        Assert.Equal(new Vector2(0.03f, -9f), wall.initialPosition);
        Assert.Equal(4.4f, wall.finalPosition.X, 3);
        Assert.Equal(-5.03f, wall.finalPosition.Y, 3);
        Assert.True(wall.target.isRightBound);
        var cell = visible[1].segment;
        Assert.Equal(wall.finalPosition, cell.initialPosition);
        Assert.Equal(2.920f, cell.finalPosition.X, 2);
        Assert.Equal(-3.092f, cell.finalPosition.Y, 2);
        Assert.Equal(new Vector2(5, 3), At(cell.target));
        // The second piece leaves the wall mirrored: its direction is (-1, 1).
        var look = visible[1].lookAt.value - visible[1].position.value;
        Assert.Equal(-look.X, look.Y, 3);
        Assert.True(look.X < 0f);

        var helper = _game.aimHelperEntity!;
        Assert.True(helper.isVisible);
        Assert.Equal(new Vector2(4, 4), At(helper.targetCell.value));

        // The ball in the shooter takes the same line: to the wall, then to the ghost ball's cell.
        var ball = ShooterQueries.Selected(_game)!;
        Assert.Equal(new[] { new Vector3(wall.finalPosition, 0f), helper.targetCell.value.position.value }, ball.shooterTilePath.paths);
    }

    [Theory]
    // 3.97 across at tan 30° up to the right face, 4.03 across to the left one.
    [InlineData(30f, 4.4f, -6.7079f, true)]
    [InlineData(150f, -4.4f, -6.6733f, false)]
    public void AFlatterAimTouchesTheWallWhereTheSphereMeetsItsFace(float degrees, float x, float y, bool right)
    {
        AimAt(degrees);

        var first = Sections[0];
        Assert.True(first.isVisible);
        Assert.Equal(x, first.segment.finalPosition.X, 3);
        Assert.Equal(y, first.segment.finalPosition.Y, 3);
        Assert.Equal(right, first.segment.target.isRightBound);
        Assert.Equal(!right, first.segment.target.isLeftBound);
        Assert.True(Sections[1].isVisible);
        Assert.True(Sections[1].segment.target.isCell);
    }

    [Theory]
    // Straight up and a little either side: one piece, stopped by row 3 (cells at y = -2.598).
    [InlineData(90f, 0.0167f, -3.0978f, 2, 2)]
    [InlineData(80f, 1.0001f, -3.0981f, 3, 3)]
    [InlineData(100f, -0.9669f, -3.0970f, 1, 1)]
    public void AStraightAimStopsAtTheFirstCell(float degrees, float x, float y, int hitColumn, int ghostColumn)
    {
        AimAt(degrees);

        var visible = Sections.Where(s => s.isVisible).ToList();
        var piece = Assert.Single(visible).segment;
        Assert.Equal(x, piece.finalPosition.X, 3);
        Assert.Equal(y, piece.finalPosition.Y, 3);
        Assert.Equal(new Vector2(hitColumn, 3), At(piece.target));
        Assert.Equal(new Vector2(ghostColumn, 4), At(_game.aimHelperEntity!.targetCell.value));
    }

    [Fact]
    public void AnAimThatReachesTheTopBoundEndsThereOnTheNearestEmptyCellBelowIt()
    {
        // Every cell emptied: nothing stops the ray before the top bound.
        foreach (var cell in _game.GetEntities().Where(e => e.isCell))
            cell.isEmpty = true;
        _host.Step();
        int row = ShooterQueries.ActiveBoard(_game)!.currentVisibleRow.value + 2;

        AimAt(90f);

        // Straight up the sphere touches the top bound's lower face at (0.03, 0.9). Of the row's cells below it,
        // the one at x = 0.5 (0.47 across) is nearer than the one at x = -0.5 (0.53 across).
        var visible = Sections.Where(s => s.isVisible).ToList();
        var piece = Assert.Single(visible).segment;
        Assert.Equal(0.03f, piece.finalPosition.X, 3);
        Assert.Equal(0.9f, piece.finalPosition.Y, 3);
        Assert.Equal(row, (int)At(piece.target).Y);
        Assert.Equal(0.5f, piece.target.position.value.X, 3);
        Assert.True(piece.target.position.value.Y < 0.9f);
    }
}
