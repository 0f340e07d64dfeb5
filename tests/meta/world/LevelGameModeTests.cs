using Vantor.Common.UI;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.meta.world;

/// <summary>The main level scene's game mode: the info popup of a lost level stays the level's context and comes
/// back a second after another popup took its place and closed.</summary>
public sealed class LevelGameModeTests
{
    [Fact]
    public void TheInfoOfALostLevelComesBackASecondAfterAPopupThatTookItsPlaceClosed()
    {
        using var host = Tests.ui.gameplay.ContinueTests.LoseTheLastMove();
        Assert.IsType<Vantor.Taliq.GameplayGameMode>(Vantor.Korv.PhaseFlow.GameMode);
        Shown<ContinueLoseUIPopUpController>()!.Continue();
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 1200));
        host.StepFrames(60);
        Shown<LoseLevelUIPopUpController>()!.Retry();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        host.StepFrames(40);

        PopUpManagerImpl.Current!.ShowPopUp(PopUpType.NotEnoughCoins, null, true, false, false);
        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is not null, 120));
        Assert.Null(Shown<LevelInfoUIPopUpController>());
        host.StepFrames(40);
        Shown<NotEnoughCoinsUIPopUpController>()!.Close(false);
        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is null, 120));

        host.StepFrames(45);
        Assert.Null(Shown<LevelInfoUIPopUpController>());
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 60));
    }
}
