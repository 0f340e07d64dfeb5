using Platform.Core;
using Platform.Drawing;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// The power-up records and their factory: the level's power-up service and the power-up widgets ask it for
/// records, views and pictures. Main thread only.
/// </summary>
public class PowerUpManagerImpl : Manager
{
    public PowerUpFactory? powerUpFactory;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        powerUpFactory ??= GameObject.GetComponentInChildren<PowerUpFactory>(true) ?? GameObject.AddComponent<PowerUpFactory>();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (powerUpFactory != null)
            powerUpFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find PowerUpFactory");
    }

    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    public PowerUpData? GetPowerUpData(string? id) => string.IsNullOrEmpty(id) ? null : Data?.GetPowerUpData(id);

    public RechargablePowerUpData? GetRechargablePowerUpData(string? id) => string.IsNullOrEmpty(id) ? null : Data?.GetRechargablePowerUpData(id);

    public List<PowerUpData?>? GetAllPowerUpData() => Data?.GetPowerUps();

    /// <summary>The first power-up record, in table order, whose shot tile is that id; null when none.</summary>
    public PowerUpData? GetPowerUpDataByTile(string? tileId) =>
        string.IsNullOrEmpty(tileId) ? null : GetAllPowerUpData()?.FirstOrDefault(p => p is not null && p.tileId == tileId);

    /// <summary>The first power-up record, in table order, of that kind; null when none.</summary>
    public PowerUpData? GetPowerUpDataByType(PowerUpType type) => GetAllPowerUpData()?.FirstOrDefault(p => p is not null && p.type == type);

    public GamePowerUp? GetNewGamePowerUp(string powerUpId) => powerUpFactory?.CreateGameObject(powerUpId);

    public GamePowerUp? GetNewGamePowerUp(PowerUpData? powerUpData) => powerUpFactory?.CreateGameObject(powerUpData);

    public Sprite? GetPowerUpSprite(string? id) => Thumbnail(GetPowerUpData(id)?.thumbnail);

    public Sprite? GetPowerUpLockedSprite(string? id) => Thumbnail(GetPowerUpData(id)?.lockedThumbnail);

    private static Sprite? Thumbnail(ThumbnailData? thumbnail) =>
        thumbnail is { id.Length: > 0 } ? Singleton<SpriteProviderImpl>.instance?.GetThumbnail(thumbnail) : null;
}
