/*
 * Checks aiming, marks and effects of the power-ups on a small board written as text. PowerUpBoard
 * builds the level and sends the inputs; each case compares the landing cell, the marks and the
 * board after the shot with text. Further tests follow the marks through changes of aim and
 * power-up, and click the HUD list that loads and unloads a power-up. The tests share static
 * contexts, so they belong to one collection and do not run in parallel with each other.
 */
using System.Numerics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.shooter.powerups;

/// <summary>
/// Each power-up aimed and shot at a text board in the level scene: the marks shown while it is aimed, the
/// cell it lands on, and exactly which tiles its action takes. Rows count from the ceiling; in a row the
/// tiles are two characters apart, so row 3 reads x = -2 .. 5 from the left.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public class PowerUpBoardTests
{
    /// <summary>
    /// The x of the leftmost cell shifts as rows go down: -1 in rows 1 and 2, -2 in rows 3 and 4.
    /// The gap in row 3 is therefore (2, 3), and the Y to its left is (1, 3).
    /// </summary>
    private static readonly string[] Rows =
    {
        " ^ ^ ^ ^ ^ ^ ^",
        ". R B G Y R B G",
        " Y G R B Y G R",
        ". B R Y . B R Y",
        " . . . . . . .",
        ". . . . . . . .",
    };

    /// <summary>
    /// AimAt and Lands differ when the aimed cell is taken: (1, 3) holds a tile, so the ball stops
    /// at (1, 4) below it. Marks are listed by row and then by x, the order in which ShownMarks
    /// returns them.
    /// </summary>
    public record PowerUpCase(string Name, string PowerUpId, (int X, int Y) AimAt, (int X, int Y) Lands, string Marks, string[] After, int Exploded)
    {
        /// <summary>
        /// Test names show this text instead of the whole record.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Exploded counts board tiles, not marked cells or the power-up itself. The first case marks
    /// 19 cells, but rows 4 and 5 and the landing cell are empty, which leaves 3 + 4 + 4 = 11. The
    /// vertical kind does not mark its landing cell: from (2, 3) it marks two cells in row 2 and
    /// one in row 1, from (1, 4) one each in rows 3 and 2 and two in row 1.
    /// </summary>
    public static TheoryData<PowerUpCase> Cases => new()
    {
        new("the explosive takes every cell within two of its cell, the 19 marked ones",
            "ExplosivePowerUp", (2, 3), (2, 3),
            "2,1 3,1 4,1 1,2 2,2 3,2 4,2 0,3 1,3 2,3 3,3 4,3 0,4 1,4 2,4 3,4 0,5 1,5 2,5",
            new[]
            {
                " ^ ^ ^ ^ ^ ^ ^",
                ". R B . . . B G",
                " Y G . . . . R",
                ". B . . . . . Y",
                " . . . . . . .",
                ". . . . . . . .",
            }, Exploded: 11),
        new("the explosive below the gap reaches two rows up",
            "ExplosivePowerUp", (1, 3), (1, 4),
            "1,2 2,2 3,2 0,3 1,3 2,3 3,3 -1,4 0,4 1,4 2,4 3,4 -1,5 0,5 1,5 2,5",
            new[]
            {
                " ^ ^ ^ ^ ^ ^ ^",
                ". R B G Y R B G",
                " Y G . . . G R",
                ". B . . . . R Y",
                " . . . . . . .",
                ". . . . . . . .",
            }, Exploded: 6),
        new("the line takes its whole row",
            "DestroyLinePowerUp", (2, 3), (2, 3),
            "-2,3 -1,3 0,3 1,3 2,3 3,3 4,3 5,3",
            new[]
            {
                " ^ ^ ^ ^ ^ ^ ^",
                ". R B G Y R B G",
                " Y G R B Y G R",
                ". . . . . . . .",
                " . . . . . . .",
                ". . . . . . . .",
            }, Exploded: 6),
        new("the line in an empty row takes nothing",
            "DestroyLinePowerUp", (1, 3), (1, 4),
            "-2,4 -1,4 0,4 1,4 2,4 3,4 4,4",
            Rows, Exploded: 0),
        new("the vertical line takes the column above it, not the row beside it",
            "DestroyVerticalPowerUp", (2, 3), (2, 3),
            "3,1 2,2 3,2",
            new[]
            {
                " ^ ^ ^ ^ ^ ^ ^",
                ". R B G . R B G",
                " Y G R . . G R",
                ". B R Y . B R Y",
                " . . . . . . .",
                ". . . . . . . .",
            }, Exploded: 3),
        new("the vertical line from lower down takes one tile of each row up",
            "DestroyVerticalPowerUp", (1, 3), (1, 4),
            "2,1 3,1 2,2 1,3",
            new[]
            {
                " ^ ^ ^ ^ ^ ^ ^",
                ". R B . . R B G",
                " Y G R . Y G R",
                ". B R . . B R Y",
                " . . . . . . .",
                ". . . . . . . .",
            }, Exploded: 4),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APowerUpMarksWhatItWillTakeAndTakesExactlyThat(PowerUpCase @case)
    {
        using var board = new PowerUpBoard(Rows);
        var tile = board.Activate(@case.PowerUpId);

        // The aim comes first because the marks can be checked only before the shot; the shot then
        // repeats the same point.
        var landing = board.AimAt(@case.AimAt.X, @case.AimAt.Y);
        Assert.Equal(new Vector2(@case.Lands.X, @case.Lands.Y), landing?.boardPosition.value);
        Assert.Equal(@case.Marks, Format(board.ShownMarks()));

        board.ShootAt(@case.AimAt.X, @case.AimAt.Y, tile);
        Assert.Equal(@case.After, board.Render());
        Assert.Equal(@case.Exploded, board.Contexts.gameState.stats.totalBubblesExploded);
        // The power-up's own shot is matched, like any shot, and counted once.
        Assert.Equal(1f, board.Contexts.gameState.stats.totalBubblesSimple);
        Assert.Empty(board.ShownMarks());
    }

    [Fact]
    public void MarksAreReusedFollowTheGhostBallAndNeverShowForANormalBall()
    {
        using var board = new PowerUpBoard(Rows);
        // The helper entity does not exist until the first aim.
        Assert.Null(board.Game.aimHelperEntity);
        board.AimAt(2, 3);
        board.AimAt(1, 3);
        Assert.Empty(board.ShownMarks());

        board.Activate("ExplosivePowerUp");
        board.AimAt(2, 3);
        Assert.Equal(19, board.ShownMarks().Count);

        // An aim the ghost ball cannot follow hides it and the marks; aiming back at the same cell shows them again.
        board.Contexts.input.CreateEntity().AddAimInput(board.Game.shooterEntity.position.value + new Vector3(0.1f, 0.3f, 0f), 0);
        board.Host.StepFrames(3);
        // The helper entity is kept and merely made invisible, so its flag can still be read.
        Assert.False(board.Game.aimHelperEntity!.isVisible);
        Assert.Empty(board.ShownMarks());
        board.AimAt(2, 3);
        Assert.Equal(19, board.ShownMarks().Count);

        board.Game.CreateEntity().AddPowerUpDisable(null!);
        board.Host.StepFrames(2);
        Assert.Empty(board.ShownMarks());

        // Eight cells of the row: eight of the nineteen marks move there, the other eleven stay hidden.
        board.Activate("DestroyLinePowerUp");
        // This aim lands in row 4, so the next one has to bring the marks up to row 3.
        board.AimAt(1, 3);
        board.AimAt(2, 3);
        Assert.Equal("-2,3 -1,3 0,3 1,3 2,3 3,3 4,3 5,3", Format(board.ShownMarks()));
        // Counts shown and hidden marks together: switching the power-up neither added nor removed
        // any.
        Assert.Equal(19, board.Game.GetEntities().Count(e => e.isPowerUpAimHelper));

        // Aiming at a cell of another row moves them along.
        board.AimAt(1, 3);
        // Row 4 has seven cells, one fewer than row 3, so one more mark is hidden.
        Assert.Equal("-2,4 -1,4 0,4 1,4 2,4 3,4 4,4", Format(board.ShownMarks()));
    }

    [Fact]
    public void TheHudButtonLoadsItsPowerUpAndTakesItOutAgain()
    {
        using var board = new PowerUpBoard(Rows);
        var list = Vantor.Common.UI.HUDUIController.Find()!.powerUpListUIController!;
        var explosive = new Vantor.Taliq.PlayerPowerUpData { powerUpId = "ExplosivePowerUp", amount = 2, locked = false };
        var line = new Vantor.Taliq.PlayerPowerUpData { powerUpId = "DestroyLinePowerUp", amount = 1, locked = false };
        var spent = new Vantor.Taliq.PlayerPowerUpData { powerUpId = "DestroyVerticalPowerUp", amount = 0, locked = false };
        var inventory = board.Game.shooterEntity.shooterInventory.inventory;

        // The lock is left at its default here, and the amount of 3 rules out an empty stock as
        // the reason for the refusal.
        var locked = new Vantor.Taliq.PlayerPowerUpData { powerUpId = "ExplosivePowerUp", amount = 3 };
        list.OnPowerUpClicked(locked);
        list.OnPowerUpClicked(spent);
        board.Host.StepFrames(2);
        Assert.DoesNotContain(inventory, t => t.isPowerUpTile);

        list.OnPowerUpClicked(explosive);
        board.Host.StepFrames(2);
        Assert.Equal("ExplosivePowerUp", Vantor.Common.UI.PowerUpListUIController.LoadedPowerUpId(board.Game));
        // Clicking another power-up while one is loaded neither replaces nor unloads it.
        list.OnPowerUpClicked(line);
        board.Host.StepFrames(2);
        Assert.Equal("ExplosivePowerUp", Vantor.Common.UI.PowerUpListUIController.LoadedPowerUpId(board.Game));

        // A second click on the loaded power-up takes it out again.
        list.OnPowerUpClicked(explosive);
        board.Host.StepFrames(2);
        Assert.Null(Vantor.Common.UI.PowerUpListUIController.LoadedPowerUpId(board.Game));
    }

    [Theory]
    [InlineData(false, "DestroyLinePowerUp")]
    [InlineData(true, "Locked")]
    public void TheHudButtonNamesItsPowerUpByTheRecordsIdOrAsLocked(bool locked, string name)
    {
        using var board = new PowerUpBoard(Rows);
        var button = Vantor.Common.UI.HUDUIController.Find()!.powerUpListUIController!.ButtonOf("DestroyLinePowerUp")!;
        button.SetData(new Vantor.Taliq.PlayerPowerUpData { powerUpId = "DestroyLinePowerUp", amount = 1, locked = locked });
        button.Refresh();
        Assert.Equal(name, button.nameText!.Value);
    }

    /// <summary>
    /// Keeps the order of the list, so comparing the text also checks the order of the cells.
    /// </summary>
    private static string Format(List<Vector2> cells) => string.Join(" ", cells.Select(c => $"{c.X},{c.Y}"));
}
