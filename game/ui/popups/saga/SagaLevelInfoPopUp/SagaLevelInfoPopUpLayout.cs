using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The information of a recipe's level, laid out as the level's own; a second row shows it with the pre-level
/// offer and the start-level video together.</summary>
public static class SagaLevelInfoPopUpLayout
{
    public static readonly PopUpRow<SagaLevelInfoUIPopUpController, SagaLevelInfoUIPopUpController.LevelInfoSagaData> Row =
        new(PopUpArea.SagaMap, PopUpType.SagaLevelInfo, "SagaLevelInfoPopUp", "UI/Meta/SagaLevelInfoPopUp",
            () => LevelInfoPopUpLayout.Build<SagaLevelInfoUIPopUpController>("SagaLevelInfoPopUp", PopUpType.SagaLevelInfo));

    public static readonly PopUpRow<SagaLevelInfoUIPopUpController, SagaLevelInfoUIPopUpController.LevelInfoSagaData> OfferAndVideoRow =
        new(PopUpArea.SagaMap, PopUpType.SagaLevelInfoOfferAndVideo, "SagaLevelInfoOfferAndVideoPopUp", "UI/Meta/SagaLevelInfoOfferAndVideoPopUp",
            () => LevelInfoPopUpLayout.Build<SagaLevelInfoUIPopUpController>("SagaLevelInfoOfferAndVideoPopUp", PopUpType.SagaLevelInfoOfferAndVideo));

    /// <summary>The row that shows the level's information with the offer and the video as given.</summary>
    public static PopUpRow<SagaLevelInfoUIPopUpController, SagaLevelInfoUIPopUpController.LevelInfoSagaData> For(bool offer, bool video) =>
        SagaLevelInfoUIPopUpController.Kind(offer, video) == PopUpType.SagaLevelInfoOfferAndVideo ? OfferAndVideoRow : Row;
}
