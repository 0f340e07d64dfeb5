namespace Vantor.Korv.Editor;

/// <summary>The game mode of the editing scene: it marks the scene as the level editor's (the board factory
/// then gives new boards their editor component); it runs no game, so its controller steps are not built.</summary>
public class EditorGameMode : Common.GameMode
{
    protected override void LoadControllers() => throw new NotImplementedException();

    protected override void InitControllers() => throw new NotImplementedException();
}
