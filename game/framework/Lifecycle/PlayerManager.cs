namespace Vantor.Common;

/// <summary>Generic base of a manager that owns one player record; its set-up only loads that record.</summary>
public abstract class PlayerManager<T> : Manager
{
    public T? Player;

    protected override void InitActions(bool forceInit) => LoadPlayerData();

    protected abstract void LoadPlayerData();

    public abstract void SavePlayerData();
}
