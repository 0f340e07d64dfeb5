/*
 * Builds what a level needs in the scene: a named object with its view, then the entity that the
 * level service creates from that view. LevelManagerImpl finds or adds this component, runs Init
 * on it and forwards its own creation calls here. CreateGameEntity ties the steps together and
 * gives null when the data, the view or the service is absent.
 */
using Platform.Core;

namespace Vantor.Korv;

/// <summary>Makes the level's scene object ("GameLevel") and, through the level service, its entity.</summary>
public class LevelFactory : Behaviour
{
    public Transform? Container;
    public bool editorMode;
    public bool debugEnabled;
    public bool IsInitialized { get; private set; }

    public void Init(bool forceInit)
    {
        // A repeated call does nothing unless forced; LevelManagerImpl forces it, so its call
        // resets the two flags each time.
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        Debug.Log("[" + GetType().Name + "] Initialized.");
        InitActions();
    }

    protected virtual void InitActions()
    {
        // The game always plays; there is no editor mode in this build.
        editorMode = false;
        debugEnabled = false;
    }

    public GameLevel CreateGameObject()
    {
        var go = new GameObject("GameLevel");
        if (Container != null)
            go.Transform.SetParent(Container, false);
        return go.AddComponent<GameLevel>();
    }

    public Transform? GetContainerTransform() => Container;

    public GameEntity? CreateGameEntity(LevelJson? data, GameLevel? go)
    {
        go ??= CreateGameObject();
        SetupGameObject(go, data);
        if (data is null)
            return null;
        // Takes the object out of the Container that CreateGameObject may have put it under,
        // before the view reaches the service.
        go.Transform.SetParent(null, true);
        if (go.GameObject.GetComponent<IViewController>() is not { } view)
        {
            Debug.LogError("[LevelFactory] NULL IViewController");
            return null;
        }
        var service = Contexts.sharedInstance.game.levelServiceEntity?.levelService.instance;
        return service?.CreateLevel(data, view);
    }

    public void SetupGameObject(GameLevel? go, LevelJson? data)
    {
        if (go == null || data is null)
            return;
        // A level without an id keeps the object's existing name, "GameLevel" for one made here.
        if (!string.IsNullOrEmpty(data.id))
            go.GameObject.Name = data.id;
    }
}
