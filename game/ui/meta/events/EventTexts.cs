using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>What the event widgets share: texts, thumbnails, the player's record of an event, its windows and the
/// checker's timer callbacks.</summary>
public static class EventTexts
{
    /// <summary>The text of a localisation key; the key itself when the game has no text for it.</summary>
    public static string Text(string? key) => string.IsNullOrEmpty(key) ? "" : key.Localize() is { Length: > 0 } text ? text : key;

    public static string Format(string key, params string[] args) =>
        Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey(key, args) is { Length: > 0 } text ? text : string.Join(" ", args);

    /// <summary>Shows the thumbnail of that id in the widget (forced); nothing for a missing widget or id.</summary>
    public static void Show(ThumbnailUIController? widget, string? thumbnailId)
    {
        if (widget == null || string.IsNullOrEmpty(thumbnailId))
            return;
        widget.SetData(Singleton<Korv.SpriteProviderImpl>.instance?.GetThumbnailData(thumbnailId));
        widget.Init(true);
    }

    public static void Show(TimerUIController? timer, TimeSpan left)
    {
        if (timer == null)
            return;
        timer.timeLeft = left.TotalSeconds;
        timer.Refresh();
    }

    public static PlayerEventData? PlayerEvent(string? eventId) =>
        string.IsNullOrEmpty(eventId) ? null : PlayerManager.instance?.GetCurrentPlayerEvent(eventId);

    /// <summary>The event has started and not ended.</summary>
    public static bool IsRunning(GameEventData? gameEvent) =>
        gameEvent is not null && RemoteEventManagerImpl.TryReadDates(gameEvent.startDate, gameEvent.endDate, out var start, out var end)
        && WallClock.UtcNow > start && WallClock.UtcNow < end;

    public static MetaGameGameMode? Menu => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode;

    public static string ShowKey(string eventId) => eventId + EventShowPhaseLogicSystem.SHOW_SUFFIX;

    /// <summary>The reward product of an event: its own, or the default event reward.</summary>
    public static ProductData? RewardProduct(GameEventData gameEvent) =>
        Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetProductData(string.IsNullOrEmpty(gameEvent.rewardId) ? DefaultReward : gameEvent.rewardId);

    public const string DefaultReward = "pr_event_default";
}
