/*
 * Verifies that cloning a ShooterData copies deeply: the sound configuration, the shooter
 * configuration and the spawn rule must be new objects that carry the same values.
 */
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>Copies of the shooter's records.</summary>
public sealed class ShooterRecordCloneTests
{
    [Fact]
    public void A_shooter_record_copy_owns_its_sounds_configuration_and_rules()
    {
        var rule = new SpawnRuleData { tileIds = new() { "Red" }, maxOccurrences = 3 };
        var data = new ShooterData
        {
            id = "Shooter", resourcePath = "Shooters/Default",
            soundConfig = new ShooterSoundConfigData { shootTrigger = "Shoot" },
            config = new ShooterConfig { aimId = "Aim", minBalls = 2, maxBalls = 4, minAimAngle = 12f, rules = new() { rule } },
        };

        var copy = data.Clone();

        Assert.Equal(("Shooter", "Shooters/Default", "Shoot"), (copy.id, copy.resourcePath, copy.soundConfig!.shootTrigger));
        // Equal values alone would also hold for a shared reference, so identity is compared as
        // well.
        Assert.NotSame(data.soundConfig, copy.soundConfig);
        Assert.NotSame(data.config, copy.config);
        Assert.Equal(("Aim", 2, 4, 12f), (copy.config!.aimId, copy.config.minBalls, copy.config.maxBalls, copy.config.minAimAngle));
        // Assert.Single fails unless there is exactly one rule, and returns it for the checks
        // below.
        var copiedRule = Assert.Single(copy.config.rules);
        Assert.NotSame(rule, copiedRule);
        Assert.Equal(new[] { "Red" }, copiedRule.tileIds);
        Assert.Equal(3, copiedRule.maxOccurrences);
    }
}
