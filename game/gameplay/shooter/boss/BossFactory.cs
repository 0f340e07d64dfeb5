using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>Makes the boss's view objects from the boss rows, and the boss view entity. Main thread only.</summary>
public class BossFactory : Behaviour
{
    public const string VIEW_NAME = "BossGameView";

    /// <summary>Where new views are placed; the factory's own object when unset.</summary>
    public Transform? Container;
    public bool editorMode;
    public bool debugEnabled;

    public bool IsInitialized { get; private set; }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        Debug.Log("[" + GetType().Name + "] Initialized.");
        InitActions();
    }

    protected virtual void InitActions()
    {
        BossTemplates.Register(Engine.Current.Resources);
        editorMode = false;
#if DEBUG
        debugEnabled = true;
#else
        debugEnabled = false;
#endif
    }

    /// <summary>A new view of the boss record under the container; null without a record or a view template.</summary>
    public virtual BossGameView? CreateGameObject(BossData? data, bool editorMode)
    {
        if (data == null || string.IsNullOrEmpty(data.resourcePath))
            return null;
        var template = Engine.Current.Resources.Load<BossGameView>(data.resourcePath);
        if (template == null)
        {
            Debug.LogWarning("[" + GetType().Name + "] There is no boss view at " + data.resourcePath + ".");
            return null;
        }
        var view = Instantiate(template);
        view.GameObject.Name = VIEW_NAME;
        view.Transform.SetParent(Container ?? Transform, false);
        SetupGameObject(view, data);
        return view;
    }

    protected virtual void SetupGameObject(BossGameView view, BossData data)
    {
    }

    /// <summary>The boss view entity of that boss, or null when no view can be made for it.</summary>
    public virtual GameEntity? CreateGameEntity(string? bossId)
    {
        var data = string.IsNullOrEmpty(bossId) ? null : DataManager.instance?.GetBossData(bossId);
        var view = CreateGameObject(data, editorMode);
        if (view == null)
            return null;
        var contexts = Contexts.sharedInstance;
        var entity = contexts.game.CreateEntity();
        entity.AddView(view);
        view.InitializeView(contexts, entity);
        entity.AddBossGameView(view);
        view.SetData(bossId);
        entity.AddPosition(Vector3.Zero);
        return entity;
    }
}
