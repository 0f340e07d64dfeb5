/*
 * Looks up a booster record by `boosterId` and fills the picture and texts from it. Refresh works
 * on the record already loaded, so a changed id needs LoadData to run again first.
 */
using Platform.UI;
using Vantor.Korv;

namespace Vantor.Common.UI;

/// <summary>What one pre-level booster does: its picture, name and description; hidden when its booster
/// has no record.</summary>
public class BoosterInfoUIController : UIController
{
    protected BoosterData? _boosterData;
    public string boosterId = "";
    public ThumbnailUIController? thumbnailController;
    public Text? titleText;
    public Text? descriptionText;

    public BoosterData? BoosterData => _boosterData;

    /// <summary>
    /// An empty id skips the lookup and gives null, which makes Refresh hide the widget.
    /// </summary>
    protected override void LoadData() =>
        _boosterData = boosterId.Length > 0 ? Singleton<Korv.DataManagerImpl>.instance?.GetBoosterData(boosterId) : null;

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (_boosterData is not { } booster)
        {
            GameObject.SetActive(false);
            return;
        }
        // Brings back a widget that an earlier Refresh hid for want of a record.
        GameObject.SetActive(true);
        if (thumbnailController != null && booster.thumbnail is { } thumbnail)
        {
            thumbnailController.SetData(thumbnail);
            thumbnailController.Init(true);
        }
        // An empty name or description leaves the text as it was.
        if (titleText != null && booster.gameName.Length > 0)
            titleText.Value = Texts.Get(booster.gameName);
        if (descriptionText != null && booster.description.Length > 0)
            descriptionText.Value = Texts.Get(booster.description);
    }
}
