/*
 * Listens for a booster being shown and answers with the banner and sound that match its type.
 * InitControllers registers this object on an entity of its own, after which OnShowBooster is
 * called with the booster's id.
 */
using Vantor.Korv;

namespace Vantor.Common.UI;

/// <summary>Presents a pre-level booster as it comes into play: its banner popup and its sound.</summary>
public class BoostersShowUIController : UIController, IShowBoosterListener
{
    public const string BUTTERFLY_BOOSTER_SHOW_SOUND_TRIGGER = "BoosterButterflyShow";
    public const string MOVES_BOOSTER_SHOW_SOUND_TRIGGER = "BoosterMovesShow";
    public const string EXPLOSIVE_BOOSTER_SHOW_SOUND_TRIGGER = "BoosterExplosiveShow";

    public GameEntity? entityListener;

    protected override void InitControllers()
    {
        entityListener = Contexts.sharedInstance.game.CreateEntity();
        entityListener.AddShowBoosterListener(this);
    }

    /// <summary>
    /// Looks the type up in the booster data, so an empty id, a missing data manager or an unknown
    /// id shows nothing.
    /// </summary>
    public void OnShowBooster(GameEntity entity, string id)
    {
        if (string.IsNullOrEmpty(id) || Singleton<Korv.DataManagerImpl>.instance?.GetBoosterData(id) is not { } booster)
            return;
        // Pairs banner and sound in one step: a Moves booster gives the Moves banner and
        // "BoosterMovesShow". Other types give a null banner, which ends the method before any
        // sound.
        var (banner, sound) = booster.type switch
        {
            BoosterType.Moves => (BoosterShowPopUpLayout.Moves, MOVES_BOOSTER_SHOW_SOUND_TRIGGER),
            BoosterType.Butterfly => (BoosterShowPopUpLayout.Butterfly, BUTTERFLY_BOOSTER_SHOW_SOUND_TRIGGER),
            BoosterType.Explosive => (BoosterShowPopUpLayout.Bomb, EXPLOSIVE_BOOSTER_SHOW_SOUND_TRIGGER),
            _ => ((PopUpRow<AutoHideUIPopUpController>?)null, ""),
        };
        if (banner is null)
            return;
        banner.Show();
        Singleton<SoundManagerImpl>.instance?.PlaySound(sound);
    }
}
