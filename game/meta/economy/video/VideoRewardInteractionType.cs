namespace Vantor.Taliq;

/// <summary>What happened to a rewarded video, as reported to analytics by member name.</summary>
public enum VideoRewardInteractionType
{
    Show,
    Completed,
    Skipped,
    Failed,
}
