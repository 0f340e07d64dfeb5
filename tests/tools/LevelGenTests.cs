using System.Text.Json.Nodes;
using Tools.LevelGen;

namespace Tests.tools;

public class LevelGenTests
{
    private static string Root() => Tools.LevelGen.Program.FindRoot(AppContext.BaseDirectory);

    private static List<LevelPlan> Plan() => LevelPlan.Parse(File.ReadAllText(Path.Combine(Root(), "tools", "LevelGen", "plan.txt")));

    [Fact]
    public void TheCommittedLevelFilesAreTheGeneratorsOutputOfThePlan()
    {
        var plans = Plan();
        Assert.NotEmpty(plans);
        foreach (var plan in plans)
        {
            string path = Path.Combine(Root(), "content", "levels", plan.Id + ".json");
            Assert.True(File.Exists(path), $"{plan.Id} is planned but has no level file; run dotnet run --project tools/LevelGen");
            Assert.True(LevelWriter.Write(plan) == File.ReadAllText(path), $"{path} is out of date; run dotnet run --project tools/LevelGen");
        }
        var planned = plans.Select(p => p.Id + ".json").ToHashSet();
        var unplanned = Directory.GetFiles(Path.Combine(Root(), "content", "levels"), "*.json").Select(Path.GetFileName).Where(f => !planned.Contains(f!));
        Assert.Empty(unplanned);
    }

    [Fact]
    public void ALevelHasItsPlannedBoardWithHooksUnderTheCeilingAndOnlyPlannedColours()
    {
        var plan = new LevelPlan("Level_0042", 6, 3, "RG", "clean_board", 12, 50);
        var level = JsonNode.Parse(LevelWriter.Write(plan))!;
        Assert.Equal("Level_0042", (string)level["id"]!);
        Assert.Equal(12, (int)level["lc"]!["mxM"]!);
        Assert.Equal(12, (int)level["lc"]!["lC"]![0]!["amount"]!);
        var board = level["bdL"]![0]!;
        Assert.Equal(3, (int)board["bcd"]!["r"]!);
        var cells = board["cells"]!.AsArray();
        // Rows of 7, 6 and 7 cells (odd rows are one longer).
        Assert.Equal(20, cells.Count);
        foreach (var cell in cells)
        {
            int y = (int)cell!["bp"]!["v"]!["y"]!;
            var config = cell["cs"]![0]!;
            Assert.Equal(y == 1, config["iH"] is not null && (bool)config["iH"]!);
            Assert.Contains((string)config["spr"]!["tids"]![0]!, new[] { "TileRed", "TileGreen" });
        }
        Assert.Equal(LevelWriter.Write(plan), LevelWriter.Write(plan));
    }

    [Theory]
    [InlineData("Level_0001 8 3 RB clean_board 20\n", "plan line 1")]
    [InlineData("# x\nLevel_0001 8 3 RX clean_board 20 50\n", "plan line 2")]
    [InlineData("Level_0001 8 3 RR clean_board 20 50\n", "plan line 1")]
    [InlineData("Level_0001 0 3 RB clean_board 20 50\n", "plan line 1")]
    [InlineData("Level_0001 8 3 RB clean_board 20 101\n", "plan line 1")]
    [InlineData("Level 8 3 RB clean_board 20 50\n", "plan line 1")]
    [InlineData("Level_0001 8 3 RB clean_board 20 50\nLevel_0001 8 3 RB clean_board 20 50\n", "plan line 2: level Level_0001 is planned twice")]
    public void AMalformedPlanLineIsRefusedWithItsNumber(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => LevelPlan.Parse(text)).Message);
}
