namespace Ravelo;

/// <summary>What the kit's splash asks of the app-open ads: provided by the ad layer, absent until it exists.</summary>
public interface IAppOpenAdsSplashState
{
    bool Enabled { get; }
    bool IsWaitingColdStart { get; }
    bool IsShowing { get; }
}
