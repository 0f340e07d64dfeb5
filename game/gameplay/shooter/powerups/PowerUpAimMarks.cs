using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The power-up aim marks of the level, as the mark systems share them.</summary>
public static class PowerUpAimMarks
{
    /// <summary>The marks with a view that are not destroyed, in the group's order.</summary>
    public static IGroup<GameEntity> Group(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.PowerUpAimHelper, GameMatcher.View).NoneOf(GameMatcher.Destroyed));

    /// <summary>Shows or hides the view of every mark.</summary>
    public static void SetActive(IGroup<GameEntity> marks, bool active)
    {
        foreach (var mark in marks.GetEntities())
            if (mark.hasView && mark.view.instance is { } view)
                view.Active = active;
    }
}
