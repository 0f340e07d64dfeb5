namespace Vantor.Korv;

/// <summary>Hands out the gameplay tuning records by tuning-set id ("default", "alternativo").</summary>
public class GameConfigManagerImpl : Common.Manager
{
    protected override void LoadControllers() => base.LoadControllers();

    protected override void InitControllers() => base.InitControllers();

    /// <summary>A fresh record of that id, or none when the "GameConfig" table has no such row.</summary>
    public GameConfigData? GetGameConfigData(string configId) =>
        string.IsNullOrEmpty(configId) ? null : Singleton<DataManagerImpl>.instance?.GetGameConfigData(configId);
}
