namespace Vantor.Taliq.UI;

/// <summary>The sub-screen the challenges tab shows.</summary>
public enum ChallengeScreen
{
    ChallengeList,
    DailyChallenge,
    Event,
    ThreeStars,
}
