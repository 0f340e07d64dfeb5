/*
 * Checks that a level run works on its own copy of the level's shooter rules. A fill narrows the
 * colours and lowers maxOccurrences on the run's rules, while the level stored in the level
 * manager keeps its values for the next BeginLevelRun.
 */
using System.Numerics;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

public class ShooterLevelCopyTests
{
    [Fact]
    public void TheShooterRulesChangedDuringARunAreTheRunsOwnCopy()
    {
        using var host = new HeadlessHost();
        var levels = Singleton<LevelManagerImpl>.instance!;
        var level = new LevelJson { id = "Level_0042" };
        level.shooterConfig.rules.Add(new SpawnRuleData { tileColors = new() { TileColor.Red, TileColor.Blue }, maxOccurrences = 3 });
        levels.AddLevelJson(level);
        levels.SetCurrentLevelJson(level);
        levels.BeginLevelRun();

        // Read only after BeginLevelRun, so that this is the run's configuration and not the
        // loaded level's.
        var config = Singleton<ShooterManagerImpl>.instance!.GetCurrentLevelShooterConfig()!;
        using (var f = new ShooterFixture(new Vector3(3f, -10f, 0f), "XXXXXXXX", "........."))
        {
            // The run's own rules are handed to the shooter, because the assertions after the
            // block look for the fill's changes in config.rules.
            f.Shooter.ReplaceShooterSpawn(config.rules);
            f.BoardService.Colors = new() { TileColor.Blue };
            f.Service.CreateShooterFillInventoryCommand(false);
            f.Step();
        }
        Assert.Equal(new[] { TileColor.Blue }, config.rules[0].tileColors);
        Assert.True(config.rules[0].maxOccurrences < 3);

        // The level as loaded is untouched, and the next run starts from it again.
        var stored = levels.GetLevelJson("Level_0042", false)!;
        Assert.Equal(new[] { TileColor.Red, TileColor.Blue }, stored.shooterConfig.rules[0].tileColors);
        Assert.Equal(3, stored.shooterConfig.rules[0].maxOccurrences);
        var replay = levels.BeginLevelRun()!;
        Assert.Equal(new[] { TileColor.Red, TileColor.Blue }, replay.shooterConfig.rules[0].tileColors);
    }
}
