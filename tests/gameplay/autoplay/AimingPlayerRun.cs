using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.autoplay;

/// <summary>Steps the tests that let the aiming player play a level share: the level opened in its scene, then
/// played until it is decided.</summary>
internal static class AimingPlayerRun
{
    /// <summary>Opens the level scene on fresh contexts for a player who has seen every story (so that none stops the
    /// level's set-up) and hands back the aiming player on it. The level is the shipped one of that id unless
    /// <paramref name="request"/> asks the level manager for it another way.</summary>
    public static AutoPlayer Open(HeadlessHost host, string level = "Level_0001", Action<LevelManagerImpl>? request = null)
    {
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        var levels = Singleton<LevelManagerImpl>.instance!;
        if (request is null)
            levels.RequestLevel(level);
        else
            request(levels);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        return new AutoPlayer(Contexts.sharedInstance);
    }

    /// <summary>Steps until the player has decided the level (ten minutes of play at most) and returns its result.</summary>
    public static AutoPlayResult PlayToTheEnd(HeadlessHost host, AutoPlayer player, Action? everyFrame = null)
    {
        AutoPlayResult? result = null;
        Assert.True(host.StepUntil(() =>
        {
            everyFrame?.Invoke();
            return (result = player.Update()) is not null;
        }, maxFrames: 60 * 60 * 10), "The level was not decided.");
        return result!;
    }
}
