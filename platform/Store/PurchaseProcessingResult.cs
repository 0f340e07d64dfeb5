namespace Platform.Store;

/// <summary>The listener's answer to a delivered purchase: done, or kept open until the game confirms it.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
