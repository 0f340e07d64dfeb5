using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// What the shared popups and widgets ask of the game's other services (analytics, rewarded videos, the store,
/// tips and levels, gameplay input). Each service sets its entries when it starts; an unset entry answers
/// nothing and does nothing, so the popups work before, and without, those services. Main thread only.
/// </summary>
public static class PopUpServices
{
    /// <summary>(action, location, name, type) of one interface interaction.</summary>
    public static Action<string, string, string, string>? TrackUIInteraction { get; set; }

    /// <summary>A first-time-user step.</summary>
    public static Action<string>? TrackFTUEInteraction { get; set; }

    /// <summary>The rewarded-video record of an id; by default from the meta-game data manager.</summary>
    public static Func<string, VideoRewardData?>? GetVideoRewardData { get; set; } =
        id => Singleton<DataManagerImpl>.instance?.GetVideoRewardData(id);

    public static Func<VideoRewardData, bool>? CanShowVideoReward { get; set; }

    public static Action<VideoRewardData>? ShowDoubleVideoReward { get; set; }

    /// <summary>Every tip in table order, or nothing; by default from the meta-game data manager.</summary>
    public static Func<List<TipData>?>? GetTips { get; set; } =
        () => Singleton<DataManagerImpl>.instance?.GetTips()?.OfType<TipData>().ToList();

    /// <summary>One more than the number of levels the current player completed.</summary>
    public static Func<int>? GetCurrentPlayerCurrentLevelIndex { get; set; }

    /// <summary>The number of a level as the player sees it (its gameName), or nothing when the level is unknown.</summary>
    public static Func<string, string?>? GetLevelGameName { get; set; } =
        id => Singleton<Korv.DataManagerImpl>.instance?.GetLevelData(id)?.gameName;

    /// <summary>Gameplay's shooting input on or off; by default the game-state context's input state.</summary>
    public static Action<bool> ChangeInputState { get; set; } = DefaultChangeInputState;

    /// <summary>Opens an external link (already checked to be http or https); by default only logged, as the
    /// desktop build has no store to send the player to.</summary>
    public static Action<string> OpenUrl { get; set; } = url => Platform.Diagnostics.Log.Info("[PopUpServices] Open link " + url);

    /// <summary>Raised by the store when a purchase finished or an in-app purchase failed.</summary>
    public static event Action? PurchaseEnded;

    public static void NotifyPurchaseEnded() => PurchaseEnded?.Invoke();

    private static void DefaultChangeInputState(bool enabled)
    {
        var context = Contexts.sharedInstance.gameState;
        if (context.hasInputState)
            context.ReplaceInputState(enabled);
        else
            context.SetInputState(enabled);
    }
}
