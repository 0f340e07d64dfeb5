/*
 * Pins how PlayerManagerImpl changes what a player owns: power-ups, boosters, coins, rewards,
 * items and pending unlocks. Most tests call a manager method on a new fixture and read the record
 * back; where events matter, the call runs inside Events, which returns them as text in the order
 * raised. The last boolean of these calls decides whether a save is announced, and false keeps it
 * out of the list. The final test instead captures the log for a player id that does not exist.
 */
using Platform.Diagnostics;
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerInventoryTests
{
    /// <summary>Records the change events raised while an action runs, in order.</summary>
    private static List<string> Events(Action action)
    {
        var seen = new List<string>();
        // The event can carry null, when a power-up the player does not own is used; it is written
        // as "none".
        void PowerUp(PlayerPowerUpData? p) => seen.Add("powerUp:" + (p is null ? "none" : p.powerUpId + "=" + p.amount));
        void Used() => seen.Add("powerUpUsed");
        void Booster(PlayerBoosterData b) => seen.Add("booster:" + b.boosterId + "=" + b.amount);
        void Added() => seen.Add("boostersAdded");
        void BoosterUsed() => seen.Add("boosterUsed");
        void Soft(int n) => seen.Add("soft:" + n);
        void Hard(int n) => seen.Add("hard:" + n);
        // Shows that the change was announced as saved, together with the event's flag.
        void Saved(PlayerData p, bool sync) => seen.Add("saved:" + sync);
        using var listen15 = global::Platform.Core.Subscription.To<PlayerPowerUpData?>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPowerUpDataChanged += h, h => PlayerManagerImpl.OnPowerUpDataChanged -= h, PowerUp);
        using var listen16 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPowerUpUsed += h, h => PlayerManagerImpl.OnPowerUpUsed -= h, Used);
        using var listen17 = global::Platform.Core.Subscription.To<PlayerBoosterData>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnBoosterDataChanged += h, h => PlayerManagerImpl.OnBoosterDataChanged -= h, Booster);
        using var listen18 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnBoostersAdded += h, h => PlayerManagerImpl.OnBoostersAdded -= h, Added);
        using var listen19 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnBoosterUsed += h, h => PlayerManagerImpl.OnBoosterUsed -= h, BoosterUsed);
        using var listen20 = global::Platform.Core.Subscription.To<int>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnSoftCoinsEconomyChanged += h, h => PlayerManagerImpl.OnSoftCoinsEconomyChanged -= h, Soft);
        using var listen21 = global::Platform.Core.Subscription.To<int>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnHardCoinsEconomyChanged += h, h => PlayerManagerImpl.OnHardCoinsEconomyChanged -= h, Hard);
        using var listen22 = global::Platform.Core.Subscription.To<PlayerData, bool>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, Saved);
        // Runs while all the listeners are attached; they are released on return, so a later call
        // to Events starts with an empty list.
        action();
        return seen;
    }

    [Fact]
    public void PowerUpsAddToTheLaterEntryAndTakeFromTheEarlierOne()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        Assert.Equal(["powerUp:Bomb=2", "saved:True"], Events(() => m.AddPowerUpToCurrentPlayer("Bomb", 2, true)));
        var first = m.GetPlayerPowerUp("PlayerLocal", "Bomb")!;
        // Adding an amount does not unlock the power-up.
        Assert.True(first.locked);
        // Puts a second entry with the same id behind the first, so the next calls show which of
        // the two each method picks.
        f.Current.powerUps!.Add(new PlayerPowerUpData { powerUpId = "Bomb", amount = 1 });

        // The later entry grows from 1 to 4; the earlier one keeps its 2.
        Assert.Equal(["powerUp:Bomb=4"], Events(() => m.AddPowerUpToCurrentPlayer("Bomb", 3, false)));
        // Taking 5 comes off the earlier entry, and 2 - 5 stops at 0 instead of going negative.
        Assert.Equal(["powerUp:Bomb=0", "powerUpUsed"], Events(() => m.RemovePowerUpToCurrentPlayer("Bomb", 5, false)));
        // An unowned id still raises both events, the first with no data.
        Assert.Equal(["powerUp:none", "powerUpUsed"], Events(() => m.RemovePowerUpToCurrentPlayer("Nope", 1, false)));
        m.UnlockCurrentPlayerPowerUp("Bomb", false);
        Assert.False(first.locked);
        // The later entry still has its 4, so neither the removal nor the unlock touched its
        // amount.
        Assert.Equal(4, f.Current.powerUps[^1].amount);
    }

    [Fact]
    public void UnlockingABoosterGrantsThreeOnlyWhenItIsNew()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        Assert.Equal(["booster:Moves=3"], Events(() => m.UnclockCurrentPlayerBooster("Moves", false)));
        // Unlocking again is silent and grants nothing more.
        Assert.Empty(Events(() => m.UnclockCurrentPlayerBooster("Moves", false)));
        f.Current.boosters!.Add(new PlayerBoosterData { boosterId = "Bomb", amount = 7 });
        // A booster the player already has keeps its 7 and gets no three on top, though the change
        // is still announced.
        Assert.Equal(["booster:Bomb=7"], Events(() => m.UnclockCurrentPlayerBooster("Bomb", false)));
        // A negative amount is accepted: 3 - 10 is held at 0, and only the general added event is
        // raised.
        Assert.Equal(["boostersAdded"], Events(() => m.AddBoosterToCurrentPlayer("Moves", -10, false)));
        Assert.Equal(0, m.GetPlayerBooster("PlayerLocal", "Moves")!.amount);
        // Removing a booster the player does not have still counts as a use and still saves.
        Assert.Equal(["boosterUsed", "saved:True"], Events(() => m.RemoveBoosterFromCurrentPlayer("Butterfly", 1, true)));
    }

    [Fact]
    public void ActivePowerUpsSaveOnlyWhenTheyChange()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        Assert.Equal(["saved:True"], Events(() => m.AddActivePowerUpToCurrentPlayer("Bomb", true)));
        // The flag asks for a save, but adding an active power-up twice or removing an absent one
        // changes nothing, so none is announced.
        Assert.Empty(Events(() => m.AddActivePowerUpToCurrentPlayer("Bomb", true)));
        Assert.Empty(Events(() => m.RemoveActivePowerUpFromCurrentPlayer("Line", true)));
        Assert.Equal(["saved:True"], Events(() => m.RemoveActivePowerUpFromCurrentPlayer("Bomb", true)));
    }

    [Fact]
    public void LevelOffersUnlockWhatTheNextLevelBrings()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        // Replaces the world so that the offers come from the test and not from the shipped
        // levels.
        m.World = new OffersWorld();
        // An amount of 0 ensures there is an entry to unlock, which the lookup below relies on.
        m.AddPowerUpToCurrentPlayer("Bomb", 0, false);
        m.checkPowerUpsUnlockedByLevel("Level_0005");
        m.checkBoostersUnlocked("Level_0005");
        // This level has no offers: the null must be tolerated, and Moves must stay at the 3
        // granted before.
        m.checkBoostersUnlocked("Level_0099");
        Assert.False(m.GetPlayerPowerUp("PlayerLocal", "Bomb")!.locked);
        Assert.Equal(3, f.Current.boosters!.Single(b => b.boosterId == "Moves").amount);
    }

    [Fact]
    public void ReachingAShippedLevelUnlocksThePowerUpItsFileLists()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        var line = m.GetPlayerPowerUp("PlayerLocal", "ExplosivePowerUp")!;
        // Locks it by hand, so the result does not depend on how a new player starts.
        line.locked = true;
        // The level before must not unlock it, which ties the unlock to the next one.
        m.checkPowerUpsUnlockedByLevel("Level_0008");
        Assert.True(line.locked);
        m.checkPowerUpsUnlockedByLevel("Level_0009");
        Assert.False(line.locked);
    }

    private sealed class OffersWorld : PlayerWorld
    {
        /// <summary>
        /// The booster list also holds an empty id beside Moves, and the check has to get through
        /// it.
        /// </summary>
        public override LevelOffers? GetLevelOffers(string levelId) => levelId == "Level_0005" ? new LevelOffers(["Bomb"], ["Moves", ""]) : null;
    }

    /// <summary>
    /// Fractions are cut toward zero, so 3.9 adds 3 and -2.7 takes 2. The events tell the amount
    /// asked for, not the change made: 200 - 500 ends at 0 but reports -500, and hard coins at 0
    /// still report -2. A zero amount raises no coin event, and hard coins are reported before
    /// soft.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 3.9f, -2.7f, 103, 0, "hard:-2,soft:3")]
    [InlineData(100, 1, 0f, 5f, 100, 6, "hard:5")]
    [InlineData(100, 1, 0f, 0f, 100, 1, "")]
    [InlineData(200, 0, -500f, 0f, 0, 0, "soft:-500")]
    public void AddingMoneyRaisesTheAmountsAddedThenClamps(int soft, int hard, float addSoft, float addHard, int expectSoft, int expectHard, string events)
    {
        using var f = new PlayerFixture();
        f.Current.economy = new PlayerEconomyData { softCoins = soft, hardCoins = hard };
        var seen = Events(() => f.Manager.AddMoneyToCurrentPlayer(addSoft, addHard, true));
        // Dropping empty pieces turns a blank expectation into no coin events. The save comes last
        // in each row, even when nothing was added.
        Assert.Equal(events.Split(',', StringSplitOptions.RemoveEmptyEntries).Append("saved:True"), seen);
        Assert.Equal((expectSoft, expectHard), (f.Current.economy.softCoins, f.Current.economy.hardCoins));
    }

    [Fact]
    public void RemovingMoneyClampsWithoutCoinEvents()
    {
        using var f = new PlayerFixture();
        f.Current.economy = new PlayerEconomyData { softCoins = 10, hardCoins = 10 };
        // Soft coins stop at 0 instead of -5 and hard coins drop to 6. Unlike adding, removing
        // raises no coin event, and false leaves out the save.
        Assert.Empty(Events(() => f.Manager.RemoveMoneyFromCurrentPlayer(15, 4, false)));
        Assert.Equal((0, 6), (f.Current.economy.softCoins, f.Current.economy.hardCoins));
    }

    [Fact]
    public void OnlyTheLatestRewardOfEachKindIsKept()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        // level2 pushes out level1, while star1 is a mission reward and goes to a list of its own.
        m.AddRewardToCurrentPlayer(new ProductRewardData { id = "level1" }, false);
        m.AddRewardToCurrentPlayer(new ProductRewardData { id = "level2" }, false);
        m.AddRewardToCurrentPlayer(new ProductRewardData { id = "star1", isMissionReward = true }, false);
        Assert.Equal(["level2"], f.Current.rewards!.levelRewards!.Select(r => r.id));
        Assert.Equal(["star1"], f.Current.rewards.starRewards!.Select(r => r.id));
        // Opening a reward takes that one away and no other.
        m.RemoveRewardFromCurrentPlayer(new ProductRewardData { id = "level9" }, false);
        Assert.Equal(["level2"], f.Current.rewards.levelRewards!.Select(r => r.id));
        // Rewards are matched by id, so a new object with the same id is enough to remove the
        // stored one.
        m.RemoveRewardFromCurrentPlayer(new ProductRewardData { id = "level2" }, false);
        Assert.Empty(f.Current.rewards.levelRewards!);
        Assert.Equal(["star1"], f.Current.rewards.starRewards!.Select(r => r.id));
    }

    [Fact]
    public void TheSignInRewardLeavesTheRewardsWaitingToBeOpened()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        m.AddRewardToCurrentPlayer(new ProductRewardData { id = "level1" }, false);
        m.AddRewardToCurrentPlayer(new ProductRewardData { id = "star1", isMissionReward = true }, false);
        m.SetFacebookRewardToCurrentPlayer(false);
        var rewards = f.Current.rewards!;
        Assert.True(rewards.facebookRewarded);
        // Both kinds are still waiting: setting the sign-in flag must not clear either list.
        Assert.Equal(["level1", "star1"], rewards.levelRewards!.Concat(rewards.starRewards!).Select(r => r.id));
    }

    [Fact]
    public void ItemsInventoryAndPendingUnlocks()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        m.AddItemToCurrentPlayer("Oven", "T1", "Red", false);
        m.UpdateItemFromCurrentPlayer("Oven", "T2", "Blue", PlayerItemState.Upgrading, false);
        // Adding an item already owned must not overwrite it; the T2 upgrade stays, not T9.
        m.AddItemToCurrentPlayer("Oven", "T9", "Gold", false);
        Assert.Equal(("T2", "Blue", PlayerItemState.Upgrading), (m.GetPlayerItem("PlayerLocal", "Oven")!.tierId, m.GetPlayerItem("PlayerLocal", "Oven")!.skinId, m.GetPlayerItem("PlayerLocal", "Oven")!.state));

        // Taking from an item never held leaves an entry with amount 0, not a negative one, and
        // the lookup finds it.
        m.RemoveItemFromCurrentPlayerInventory("pr_never", 3, false);
        Assert.Equal(0, m.GetPlayerInventoryItem("PlayerLocal", "pr_never")!.amount);

        m.AddPendingItemUnlockToCurrentPlayer("Oven", 60, "Blue", "T2", 11, false);
        // A second pending unlock for the same item joins the first instead of replacing it. The
        // removal then takes the earlier one, so the 90 is left.
        m.AddPendingItemUnlockToCurrentPlayer("Oven", 90, "Blue", "T3", 12, false);
        m.RemovePendingItemUnlockFromCurrentPlayer("Oven", true);
        Assert.Equal(90, Assert.Single(m.GetCurrentPlayerPlayerItemPendingUnlocks()!).timeToUnlock);

        // The removal above saved the record, so the remaining unlock must still be found after
        // the manager is initialised again.
        m.Init(true);
        Assert.Equal("T3", m.GetPlayerItemPendingUnlock("PlayerLocal", "Oven")!.tierId);
    }

    /// <summary>
    /// The texts are compared exactly, down to the double space in the mission warnings. Both
    /// mission kinds share one text, as do a won and a replayed level.
    /// </summary>
    [Theory]
    [InlineData("money", "Unable to add money to player. id: Ghost")]
    [InlineData("levelMission", "Unable to add  item to player. id: Ghost")]
    [InlineData("starMission", "Unable to add  item to player. id: Ghost")]
    [InlineData("won", "Unable to add completed level. id: Ghost -- Level_0003")]
    [InlineData("replayed", "Unable to add completed level. id: Ghost -- Level_0003")]
    [InlineData("lost", "Unable to add failed level. id: Ghost -- Level_0003")]
    public void AnUnknownPlayerGetsBothWarnings(string operation, string warning)
    {
        using var f = new PlayerFixture();
        // Capturing starts after the fixture is built, so messages from its setup do not count.
        using var log = Log.Capture();
        // The switch only picks the call and act() runs it. An operation name without a case
        // throws, so a mistyped row cannot pass.
        Action act = operation switch
        {
            "money" => () => f.Manager.AddMoney("Ghost", 5, 0, true),
            "levelMission" => () => f.Manager.AddPlayerLevelMission("Level_0005", "Ghost", true, true),
            "won" => () => f.Manager.AddLevelCompleted("Ghost", "Level_0003", 100, 1, true),
            "replayed" => () => f.Manager.AddReplayLevel("Ghost", "Level_0003", 100, 1, true),
            "lost" => () => f.Manager.AddLevelFailed("Ghost", "Level_0003", 100, 1, true, true),
            "starMission" => () => f.Manager.AddPlayerStarMission("StarMission", "Ghost", 0, true, true),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };
        act();
        // The failed lookup warns first, then the operation that needed the player. Nothing is
        // logged as an error.
        Assert.Equal(
            ["[PlayerManagerImpl] Unable to get player data. Null players or invalid id: Ghost", "[PlayerManagerImpl] " + warning],
            log.Messages(LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
