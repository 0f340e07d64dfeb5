namespace Vantor.Taliq;

/// <summary>An item upgrade under way.</summary>
public class PlayerItemPendingUnlockData : PlayerPendingUnlockData
{
    public string itemId = "";
    public string tierId = "";
    public string skinId = "";
}
