namespace Vantor.Common;

/// <summary>A loading screen that waits for its own conditions before it closes.</summary>
public interface ILoadingScreen
{
    /// <summary>Closes at once, whatever it still waits for: the switch that showed it has failed.</summary>
    void CloseAfterFailure();
}
