using Vantor.Korv;

/// <summary>
/// A hand-placed scene object (board bounds, game camera, stage elements) that puts an entity of its own into
/// the Game context once activated: on enable when <see cref="autoActivate"/> is set, otherwise when the level
/// or menu controller activates the remaining ones. It keeps no reference to that entity; the entity's View
/// points at the view controller. Main thread only.
/// </summary>
public class GameObjecEntity : EngineViewController
{
    public bool autoActivate;

    /// <summary>False until the first activation; set before the entity is made, so a failure is not retried.</summary>
    public bool IsActivated { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (autoActivate)
            Activate();
    }

    public virtual void Activate()
    {
        if (IsActivated)
            return;
        IsActivated = true;
        AddComponents(Contexts.sharedInstance.game.CreateEntity());
    }

    /// <summary>Adds the View component with the object's first view controller (this behaviour for these objects).</summary>
    public virtual void AddComponents(GameEntity entity)
    {
        entity.AddView(GameObject.GetComponent<IViewController>());
    }
}
