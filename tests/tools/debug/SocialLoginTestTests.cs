/*
 * Calls the login, fetch, save and logout methods of UIFBTest directly and checks which player the
 * manager holds afterwards. Each test adds the component to a new object in a PlayerFixture's
 * engine and hands it records built in memory. Outcomes are read from currentPlayerId, the current
 * record and the captured error log.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.tools.debug;

/// <summary>The social-login test screen keeps the newer of the local and the remote record and returns to the local player on logout.</summary>
public sealed class SocialLoginTestTests
{
    /// <summary>
    /// The record travels as JSON text inside userData, so the fetch handler has to parse it back.
    /// </summary>
    private static RemoteUserData Remote(PlayerData record) => new() { id = "user", userData = PlayerDataJson.ToRemoteJson(record) };

    [Theory]
    [InlineData(5, 5, 1000)]
    [InlineData(5, 9, 77)]
    public void AFetchedRecordReplacesTheCurrentOneOnlyWhenItsTimeStampDiffers(long local, long remote, int coins)
    {
        using var f = new PlayerFixture();
        f.Current.updateTimestamp = local;
        f.Current.economy = new PlayerEconomyData { softCoins = 1000 };
        var other = f.Current.Clone();
        other.updateTimestamp = remote;
        // The copy gets a new economy object instead of an edit to the cloned one, so the local
        // 1000 coins hold however deep Clone copies.
        other.economy = new PlayerEconomyData { softCoins = 77 };
        var test = new GameObject("Test").AddComponent<UIFBTest>();
        test.OnUserDataFetched("user", Remote(other));
        Assert.Equal(coins, f.Current.economy!.softCoins);
        Assert.Equal(local == remote ? "PlayerLocal" : UIFBTest.PLAYER_REMOTE, f.Manager.currentPlayerId);
    }

    [Fact]
    public void LoginOnlyReportsItsErrorAndLogoutReturnsToTheLocalPlayer()
    {
        using var f = new PlayerFixture();
        var test = new GameObject("Test").AddComponent<UIFBTest>();
        using var log = Log.Capture();
        test.Login();
        Assert.Contains("[UIFBTest] Error occurred while login to facebook. ", log.Messages(LogLevel.Error));
        // Saving a record switches to the remote player, which gives the logout below something to
        // return from.
        test.SavePlayerData(f.Current.Clone());
        Assert.Equal(UIFBTest.PLAYER_REMOTE, f.Manager.currentPlayerId);
        test.Logout();
        Assert.Equal(UIFBTest.PLAYER_LOCAL, f.Manager.currentPlayerId);
        Assert.NotNull(f.Manager.GetCurrentPlayerData());
        test.OnUsersFetchFailed();
        Assert.Contains("[UIFBTest] Unable to fetch users data.", log.Messages(LogLevel.Error));
        test.OnUsersFetched([new RemoteUserData { id = "u1", userData = "{}" }, new RemoteUserData { id = "u2", userData = "[]" }]);
        // The log already holds the login and fetch errors, so only the user lines are compared,
        // in the order the users were passed.
        Assert.Equal(["[UIFBTest] User : u1 -- {}", "[UIFBTest] User : u2 -- []"], log.Messages(LogLevel.Error).Where(m => m.Contains("] User : ")));
    }
}
