using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// A power-up the level gives for free: its name, picture and description. It stays until the player
/// activates a power-up; that ends the level's free power-up phase and closes the popup. Opened with the
/// power-up's id.
/// </summary>
public class FreePowerUpUIPopUpController : UIPopUpController
{
    public string powerUpId = "";
    public Platform.UI.Text? titleText;
    public Platform.UI.Image? powerUpImage;
    public Platform.UI.Text? descriptionText;
    public Korv.PowerUpData? _powerUpData;

    public override void setData(object? data)
    {
        if (data is string id)
            powerUpId = id;
    }

    protected override void LoadData()
    {
        base.LoadData();
        if (powerUpId.Length > 0)
            _powerUpData = Singleton<Korv.DataManagerImpl>.instance?.GetPowerUpData(powerUpId);
    }

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        ConfigurePopUp();
    }

    protected virtual void ConfigurePopUp()
    {
        if (_powerUpData is not { } data)
            return;
        var texts = Singleton<Taliq.LocalizationManagerImpl>.instance;
        // A record without a name or description keeps the template's words.
        if (titleText != null && texts != null && !string.IsNullOrEmpty(data.name))
            titleText.Value = texts.GetTextValueByKey(data.name);
        if (descriptionText != null && texts != null && !string.IsNullOrEmpty(data.description))
            descriptionText.Value = texts.GetTextValueByKey(data.description);
        if (powerUpImage != null && Singleton<Korv.SpriteProviderImpl>.instance?.GetThumbnail(data.thumbnail) is { } sprite)
            powerUpImage.OverrideSprite = sprite;
        // A thumbnail no atlas holds is drawn by the kit from its name ("hud_pwrup_horizontal": an arrow).
        else if (powerUpImage != null && data.thumbnail is { id.Length: > 0 } thumbnail)
            powerUpImage.OverrideSprite = UiKit.Art("icons", thumbnail.id);
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Korv.GameStateContextExtension.ChangeInputState(Contexts.sharedInstance.gameState, false);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // Every activation from a power-up button of the HUD reaches this popup while it is enabled.
        Listen(h => PowerUpUIController.OnActivatePowerUp += h, h => PowerUpUIController.OnActivatePowerUp -= h, OnActivatePowerUp);
    }

    public virtual void OnActivatePowerUp()
    {
        if (!IsShowed)
            return;
        var state = Contexts.sharedInstance.gameState;
        if (state.currentPhaseEntity?.currentPhase.entity is { } phase)
            Korv.PhaseGameStateContextExtension.CreatePhaseFinishCommand(state, phase);
        Close(false);
    }
}
