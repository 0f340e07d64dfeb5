namespace Vantor.Korv;

public partial class GameplayGameMode
{
    partial void initShooterManager()
    {
        ShooterTemplates.Register(Platform.Core.Engine.Current.Resources);
        Singleton<ShooterManagerImpl>.instance?.Init(true);
    }
}
