namespace Vantor.Common.UI;

/// <summary>Tells the player that the coins they have do not pay for what they chose.</summary>
public class NotEnoughCoinsUIPopUpController : UIPopUpController
{
    public EconomyUIController? economyUIController;

    public override void setData(object? data) { }

    protected override void InitControllers()
    {
        base.InitControllers();
        economyUIController?.Init(true);
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    public virtual void Ok()
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        Close(false);
    }
}
