namespace Vantor.Korv;

/// <summary>A placed element of a stage's elements set: makes its entity once, with its own object as the view.</summary>
public class GameStageElement : GameObjecEntity
{
    /// <summary>The key of the element's StageElement row.</summary>
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.StageElementData), false)] public string id = "";
    public bool IsActivate;

    public override void Activate()
    {
        if (IsActivate)
            return;
        IsActivate = true;
        StageManager.instance?.GetNewGameStageElementEntity(id, Transform.Position, GameObject);
    }
}
