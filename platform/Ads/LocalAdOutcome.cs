namespace Platform.Ads;

/// <summary>How the local network's next rewarded videos end.</summary>
public enum LocalAdOutcome
{
    /// <summary>Played to the end (or until the player closes it after the end): the reward is earned.</summary>
    Watch,
    /// <summary>Loads never succeed.</summary>
    FailToLoad,
    /// <summary>The video loads but cannot be displayed.</summary>
    FailToShow,
    /// <summary>The video is closed half way, as when the player skips it: no reward.</summary>
    CloseEarly,
}
