namespace Vantor.Korv;

/// <summary>The view side of a stage obstacle that shows itself when the level presents its stage.</summary>
public interface IStageObstacleView
{
    /// <summary>Shows at once (clearing NotReady), or hides first and shows after its delay (holding NotReady meanwhile).</summary>
    void ShowObstacle();
}
