using Platform.Core;

namespace Vantor.Common;

/// <summary>Generic base of a per-player controller: binds on enable, forwards each frame to
/// <see cref="UpdateActions"/>, and on <see cref="Init"/> marks itself alive and loads its player data.</summary>
public abstract class PlayerController<T> : Behaviour
{
    public PlayerControllerId Id;
    public bool IsInitialized;
    /// <summary>The player's own alive flag (set by <see cref="InitActions"/>); hides the object's destroyed state.</summary>
    public new bool IsAlive;
    public T? PlayerData;

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        InitActions(forceInit);
    }

    protected override void OnEnable() => BindEvents();

    protected override void OnDisable() => UnBindEvents();

    protected override void Update() => UpdateActions(Time.DeltaTime);

    protected abstract void BindEvents();

    protected abstract void UnBindEvents();

    protected abstract void LoadPlayerData();

    /// <param name="deltaTime">The frame's elapsed game time in seconds.</param>
    protected abstract void UpdateActions(float deltaTime);

    protected virtual void InitActions(bool forceInit)
    {
        IsAlive = true;
        LoadPlayerData();
    }
}
