namespace Platform.Store;

/// <summary>What the sandbox store answers when the player presses Buy on its card: the purchase goes through, the
/// payment is declined, or the purchase waits (as one waiting for a parent's approval) and completes later.</summary>
public enum SandboxPurchaseOutcome
{
    Pay,
    Decline,
    Defer,
}
