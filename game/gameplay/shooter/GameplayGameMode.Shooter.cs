namespace Vantor.Korv;

public partial class GameplayGameMode
{
    /// <summary>The shooter, power-up and booster managers, forced, before the level starts.</summary>
    partial void initShooterManager()
    {
        ShooterTemplates.Register(Platform.Core.Engine.Current.Resources);
        Singleton<ShooterManagerImpl>.instance?.Init(true);
        PowerUpManager.instance?.Init(true);
        BoosterManager.instance?.Init(true);
    }
}
