using System.Globalization;
using Platform.Randomness;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>Shows one random tip, among those that suit the player's progress, with its picture.</summary>
public class LoadingTipsUIController : UIController
{
    public List<TipData> _data = new();
    public TipData? currentTip;
    public ThumbnailUIController? tipImage;
    public Text? tipText;

    protected override void LoadData()
    {
        base.LoadData();
        int levelIndex = PopUpServices.GetCurrentPlayerCurrentLevelIndex?.Invoke() ?? 1;
        _data = (PopUpServices.GetTips?.Invoke() ?? new List<TipData>())
            .Where(tip => tip != null && isCorrectLevel(tip.minLevel, levelIndex))
            .ToList();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    /// <summary>An empty or unknown level, or one without a number, passes; else the player's level index must
    /// reach the level's number. A number that cannot be read is logged and the tip does not pass.</summary>
    public virtual bool isCorrectLevel(string? levelId, int currentPlayerLevelIndex)
    {
        if (string.IsNullOrEmpty(levelId))
            return true;
        var gameName = PopUpServices.GetLevelGameName?.Invoke(levelId);
        if (string.IsNullOrEmpty(gameName))
            return true;
        if (!int.TryParse(gameName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            Debug.LogException(new FormatException("[" + GetType().Name + "] Level " + levelId +
                                                   " has no number as its game name: " + gameName));
            return false;
        }
        return number >= 0 && currentPlayerLevelIndex >= number;
    }

    public override void Refresh()
    {
        if (_data.Count == 0)
            return;
        currentTip = _data[RandomSource.Current.Next(_data.Count)];
        if (currentTip == null || string.IsNullOrEmpty(currentTip.text))
        {
            UIObjects.SetActive(tipImage, false);
            UIObjects.SetActive(tipText, false);
            return;
        }
        UIObjects.SetActive(tipImage, true);
        if (tipImage != null && currentTip.thumbnail != null)
        {
            tipImage.SetData(currentTip.thumbnail);
            tipImage.Init(true);
        }
        UIObjects.SetActive(tipText, true);
        if (tipText != null)
            tipText.Value = Texts.Get(currentTip.text);
    }
}
