/*
 * Gives the class one place to raise each of its events, with a null check so that raising one
 * without subscribers does nothing. Handlers run at once on the caller's thread, so a slow handler
 * delays the game step that raised the event, and an exception from a handler ends that step.
 */
namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    public void NotifyPlayerDataChanged(PlayerData player, bool syncRemote) => OnPlayerDataChanged?.Invoke(player, syncRemote);

    /// <summary>
    /// The data may be null here, unlike in the booster event below, so handlers must allow for it.
    /// </summary>
    protected static void RaisePowerUpDataChanged(PlayerPowerUpData? data) => OnPowerUpDataChanged?.Invoke(data);
    protected static void RaiseBoosterDataChanged(PlayerBoosterData data) => OnBoosterDataChanged?.Invoke(data);
    /// <summary>
    /// Carries the amount of the change and not the new balance; it is negative when AddMoney is
    /// used to spend.
    /// </summary>
    protected static void RaiseSoftCoinsChanged(int added) => OnSoftCoinsEconomyChanged?.Invoke(added);
    protected static void RaiseHardCoinsChanged(int added) => OnHardCoinsEconomyChanged?.Invoke(added);
    protected static void RaiseStarsAdded(int stars) => OnStarsAdded?.Invoke(stars);
    /// <summary>
    /// AddLevelCompleted passes 1 as the amount and the best score kept for the level, which can be
    /// higher than the score just made.
    /// </summary>
    protected static void RaiseLevelAdded(int amount, string levelId, float score) => OnLevelAdded?.Invoke(amount, levelId, score);
    protected static void RaiseLivesChanged(PlayerData player, int lives) => OnLivesChanged?.Invoke(player, lives);
    protected static void RaiseBoostersAdded() => OnBoostersAdded?.Invoke();
    protected static void RaisePowerUpUsed() => OnPowerUpUsed?.Invoke();
    protected static void RaiseBoosterUsed() => OnBoosterUsed?.Invoke();
    /// <summary>
    /// Raised for wins on extra maps; wins on the main saga use the two events for stars and levels
    /// instead.
    /// </summary>
    protected static void RaiseSagaLevelCompleted() => OnSagaLevelCompleted?.Invoke();
    protected static void RaiseSagaLevelFailed() => OnSagaLevelFailed?.Invoke();
    protected static void RaiseRecipeCompleted() => OnRecipeCompleted?.Invoke();
    protected static void RaiseCountryCompleted() => OnCountryCompleted?.Invoke();
    protected static void RaiseAllPlaceMetaRecipesAvailable(string placeId) => OnPlayerAllPlaceMetaRecipesAvailable?.Invoke(placeId);
    protected static void RaiseRecipeStateChange(PlayerRecipeData recipe) => OnPlayerRecipeStateChange?.Invoke(recipe);
    protected static void RaisePlaceMetaStateChange(string placeId, ContentState state) => OnPlayerPlaceMetaStateChange?.Invoke(placeId, state);
    protected static void RaisePlayFreeDailyChallenge(PlayerData player, string configId) => OnPlayerPlayFreeDailyChallenge?.Invoke(player, configId);
    protected static void RaiseDailyQuestMissionAdded(PlayerData player, string missionId) => OnPlayerDailyQuestMissionAdded?.Invoke(player, missionId);
    protected static void RaiseThreeStarsEventFriendsLoaded() => OnThreeStarsEventFriendsLoaded?.Invoke();
}
