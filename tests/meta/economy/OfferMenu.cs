/*
 * Brings a headless game from the splash to the resting menu with a chosen history of wins and
 * losses. The results and coins are written and saved once the splash has finished, before Play is
 * pressed, so the menu opens with them. The caller owns the returned host.
 */
using System.Globalization;
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.meta.economy;

/// <summary>The menu reached through the splash by a player who won and lost levels in this run of the game.</summary>
internal static class OfferMenu
{
    public static HeadlessHost Open(int won, int lost, int coins = 1000)
    {
        var host = MenuRun.Open(SplashScene.BuildIndex, e => e.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1));
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        var players = PlayerManager.instance!;
        for (int n = 1; n <= won; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("0000", CultureInfo.InvariantCulture), 1000, 3, false);
        // The losses fall on the level after the last one won: with 3 won, each is recorded for
        // Level_0004.
        for (int n = 0; n < lost; n++)
            players.AddLevelFailedToCurrentPlayer("Level_" + (won + 1).ToString("0000", CultureInfo.InvariantCulture), 10, 0, false, false);
        players.GetCurrentPlayerData()!.economy!.softCoins = coins;
        players.SaveCurrentPlayerData(false);
        host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Play");
        Assert.True(host.StepUntil(() => host.ActiveScene() == Vantor.Taliq.MenuScene.BuildIndex, 900));
        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        return host;
    }
}
