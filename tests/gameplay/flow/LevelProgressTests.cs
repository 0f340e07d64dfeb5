/*
 * Checks how the level manager combines the player's results, the active scene and the level it
 * holds. The player fixture is a field initialiser, so it stands before the constructor body
 * initialises the data manager and then the level manager, and disposing it ends the set-up.
 * Membership in the "Player" collection keeps these tests from running in parallel with others of
 * that collection.
 */
using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The level manager's answers that depend on the player's record.</summary>
[Collection("Player")]
public sealed class LevelProgressTests : IDisposable
{
    private readonly PlayerFixture _player = new();
    private readonly LevelManagerImpl _levels;

    public LevelProgressTests()
    {
        Singleton<Vantor.Korv.DataManagerImpl>.instance!.Init(true);
        _levels = Singleton<LevelManagerImpl>.instance!;
        _levels.Init(true);
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ALevelPlayedOnceAndLostIsNotCompleted()
    {
        // A lost attempt is recorded as well, so having a record for a level is not enough to call
        // it completed.
        _player.Manager.AddLevelFailedToCurrentPlayer("Level_0003", 120, 0, false, false);
        _player.Manager.AddLevelCompletedToCurrentPlayer("Level_0004", 900, 2, false);

        Assert.False(_levels.IsLevelCompleted("Level_0003"));
        Assert.True(_levels.IsLevelCompleted("Level_0004"));
        Assert.False(_levels.IsLevelCompleted(""));
    }

    /// <summary>
    /// A current level that is completed moves on by one; one not yet completed, with 0004 as the
    /// last, stays. Level_0481 stays although it is completed.
    /// </summary>
    [Theory]
    [InlineData("Level_0005", "Level_0005", "Level_0006")]
    [InlineData("Level_0005", "Level_0004", "Level_0005")]
    [InlineData("Level_0481", "Level_0481", "Level_0481")]
    public void InTheMenuTheNextLevelKeepsThePrefixAndThePadding(string current, string lastCompleted, string expected)
    {
        _player.Host.Engine.Scenes.Register(40, "MetaGameProbe", _ => { });
        _player.Host.Engine.Scenes.LoadScene(40, LoadSceneMode.Additive);
        // The load finishes only as the host steps, and a scene has to be loaded before it can be
        // made active.
        Assert.True(_player.Host.StepUntil(() => _player.Host.Engine.Scenes.GetSceneByBuildIndex(40) is not null, 10));
        _player.Host.Engine.Scenes.SetActiveScene(_player.Host.Engine.Scenes.GetSceneByBuildIndex(40)!);
        _player.Manager.AddLevelCompletedToCurrentPlayer(lastCompleted, 500, 1, false);
        _levels.SetCurrentLevelJson(new LevelJson { id = current });

        Assert.Contains("MetaGame", _player.Host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(lastCompleted, _player.Manager.GetLastCurrentPlayerLevelDataCompleted()?.levelId);
        Assert.Equal(expected, _levels.GetCurrentLevelId());
    }

    [Fact]
    public void TheCurrentLevelAnswersForItsOwnIdEvenWhenTheCacheHoldsAnother()
    {
        var cached = _levels.GetLevelJson("Level_0001", false)!;
        var current = LevelJsonSerializer.DeepCopy(cached);
        // The copy now has two goals and the cached level one, so the count tells which of them
        // answered.
        current.levelConfig.winConditions.Add(new LevelWinConditionData { id = "extra" });
        _levels.SetCurrentLevelJson(current);

        Assert.Equal(2, _levels.GetLevelWinConditions("Level_0001").Count);
        Assert.Single(cached.levelConfig.winConditions);
    }
}
