using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// What the shared popups and widgets ask of the game's other services (analytics, rewarded videos, the store,
/// tips and levels, gameplay input). Each service sets its entries when it starts; an unset entry answers
/// nothing and does nothing, so the popups work before, and without, those services. Main thread only.
/// </summary>
public static class PopUpServices
{
    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public Action<string, string, string, string>? TrackUIInteraction;
        public Action<string>? TrackFTUEInteraction;
        public Func<string, VideoRewardData?>? GetVideoRewardData = id => Singleton<DataManagerImpl>.instance?.GetVideoRewardData(id);
        public Func<VideoRewardData, bool>? CanShowVideoReward;
        public Action<VideoRewardData>? ShowDoubleVideoReward;
        public Func<List<TipData>?>? GetTips = () => Singleton<DataManagerImpl>.instance?.GetTips()?.OfType<TipData>().ToList();
        public Func<int>? GetCurrentPlayerCurrentLevelIndex;
        public Func<string, string?>? GetLevelGameName = id => Singleton<Korv.DataManagerImpl>.instance?.GetLevelData(id)?.gameName;
        public Action<bool> ChangeInputState = DefaultChangeInputState;
        public Action<string> OpenUrl = url => Platform.Diagnostics.Log.Info("[PopUpServices] Open link " + url);
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    /// <summary>(action, location, name, type) of one interface interaction.</summary>
    public static Action<string, string, string, string>? TrackUIInteraction
    {
        get => Entries.TrackUIInteraction;
        set => Hooks.Of(Engine.Current).TrackUIInteraction = value;
    }

    /// <summary>Reports one interaction with an element of the active scene (nothing while no analytics listen).</summary>
    public static void TrackInActiveScene(string action, string element, string type) =>
        TrackUIInteraction?.Invoke(action, Engine.Current.Scenes.ActiveScene?.Name ?? "", element, type);

    /// <summary>Reports a press of a button on <paramref name="source"/>, named by its object.</summary>
    public static void TrackButton(string action, GameObject source) => TrackInActiveScene(action, source.Name, "Button");

    /// <summary>A first-time-user step.</summary>
    public static Action<string>? TrackFTUEInteraction
    {
        get => Entries.TrackFTUEInteraction;
        set => Hooks.Of(Engine.Current).TrackFTUEInteraction = value;
    }

    /// <summary>The rewarded-video record of an id; by default from the meta-game data manager.</summary>
    public static Func<string, VideoRewardData?>? GetVideoRewardData
    {
        get => Entries.GetVideoRewardData;
        set => Hooks.Of(Engine.Current).GetVideoRewardData = value;
    }

    public static Func<VideoRewardData, bool>? CanShowVideoReward
    {
        get => Entries.CanShowVideoReward;
        set => Hooks.Of(Engine.Current).CanShowVideoReward = value;
    }

    public static Action<VideoRewardData>? ShowDoubleVideoReward
    {
        get => Entries.ShowDoubleVideoReward;
        set => Hooks.Of(Engine.Current).ShowDoubleVideoReward = value;
    }

    /// <summary>Every tip in table order, or nothing; by default from the meta-game data manager.</summary>
    public static Func<List<TipData>?>? GetTips
    {
        get => Entries.GetTips;
        set => Hooks.Of(Engine.Current).GetTips = value;
    }

    /// <summary>One more than the number of levels the current player completed.</summary>
    public static Func<int>? GetCurrentPlayerCurrentLevelIndex
    {
        get => Entries.GetCurrentPlayerCurrentLevelIndex;
        set => Hooks.Of(Engine.Current).GetCurrentPlayerCurrentLevelIndex = value;
    }

    /// <summary>The number of a level as the player sees it (its gameName), or nothing when the level is unknown.</summary>
    public static Func<string, string?>? GetLevelGameName
    {
        get => Entries.GetLevelGameName;
        set => Hooks.Of(Engine.Current).GetLevelGameName = value;
    }

    /// <summary>Gameplay's shooting input on or off; by default the game-state context's input state.</summary>
    public static Action<bool> ChangeInputState
    {
        get => Entries.ChangeInputState;
        set => Hooks.Of(Engine.Current).ChangeInputState = value;
    }

    /// <summary>Opens an external link (already checked to be http or https); by default only logged, as the
    /// desktop build has no store to send the player to.</summary>
    public static Action<string> OpenUrl
    {
        get => Entries.OpenUrl;
        set => Hooks.Of(Engine.Current).OpenUrl = value;
    }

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
