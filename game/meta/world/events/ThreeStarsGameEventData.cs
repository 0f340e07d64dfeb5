using Platform.Drawing;

namespace Vantor.Taliq;

/// <summary>A three-star event as loaded: its dates and texts and the rules of its level selection.</summary>
public class ThreeStarsGameEventData
{
    public string id = "";
    public string startDate = "";
    public string endDate = "";
    public int type = 1;
    public RemoteEventsConfigData.RemoteEventConfigTextData textData = new();
    public RemoteEventsConfigData.RemoteEventConfigImageData imageData = new();
    /// <summary>Picture slots nothing fills: the interface shows the thumbnails of <see cref="imageData"/>.</summary>
    public Sprite? eventIcon, eventBanner, shortBanner, activeBanner;
    public bool enable = true;
    public int minLevelToUnlock;
    public int levelAmount;
    public int minLevelInclude;

    public ThreeStarsGameEventData Clone() => new()
    {
        id = id,
        startDate = startDate,
        endDate = endDate,
        type = type,
        textData = textData,
        imageData = imageData,
        eventIcon = eventIcon,
        eventBanner = eventBanner,
        shortBanner = shortBanner,
        activeBanner = activeBanner,
        enable = enable,
        minLevelToUnlock = minLevelToUnlock,
        levelAmount = levelAmount,
        minLevelInclude = minLevelInclude,
    };
}
