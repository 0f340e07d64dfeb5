namespace Vantor.Korv;

/// <summary>A bound object of the stage around the board: registers its own entity with its bound flags and position.</summary>
public class BoardBound : GameObjecEntity
{
    public bool isLeftBound;
    public bool isRightBound;
    public bool isTopBound;
    public bool isBottomBound;

    public override void AddComponents(GameEntity entity)
    {
        base.AddComponents(entity);
        entity.isLeftBound = isLeftBound;
        entity.isRightBound = isRightBound;
        entity.isTopBound = isTopBound;
        entity.isBottomBound = isBottomBound;
        entity.AddPosition(Transform.Position);
        entity.isCollidable = true;
    }
}
