using System.Collections;
using System.Globalization;
using Platform.Core;
using Platform.UI;
using static Vantor.Taliq.PlayerThreeStarsEventData;

namespace Vantor.Common.UI;

/// <summary>
/// A row of the three-star event's own list: the level's number, score and stars, and the beaten mark. Its
/// button opens the level's info popup. Coming back from beating that level, the row first shows the previous
/// result and then the stars gained one after the other, with their sounds.
/// </summary>
public class EventOfflineElementUIController : EventLevelRowUIController
{
    /// <summary>A row has filled itself; true when it has just played its completion.</summary>
    public static event Action<bool>? OnStarEventOfflineLevelCompleted;

    public Text? score;
    public List<GameObject> stars = new();
    public ThreeStarsEventLevel? _levelData;

    protected override string? LevelId => _levelData?.levelId;

    protected override bool Beat => _levelData is { beat: true };

    public void SetData(ThreeStarsEventLevel entry) => _levelData = entry;

    public override void FillComponent()
    {
        if (_levelData is null)
            return;
        if (Record(_levelData.levelId) is { } record)
        {
            if (score != null)
                score.Value = record.score.ToString(CultureInfo.InvariantCulture);
            ShowName();
            ShowStars(stars, _levelData.stars);
            ShowBeatenMark();
        }
        OnStarEventOfflineLevelCompleted?.Invoke(false);
    }

    protected override IEnumerator Completion(ThreeStarsEventLevel last)
    {
        if (_levelData is null)
            yield break;
        if (score != null)
            score.Value = last.points.ToString(CultureInfo.InvariantCulture);
        ShowName();
        ShowStars(stars, last.stars);
        yield return new WaitForSeconds(waitStartTime);
        if (Record(_levelData.levelId) is { } record)
        {
            if (animator != null)
            {
                animator.Enabled = true;
                yield return GainStars(last.stars, record.stars, soundFirst: true);
            }
            if (score != null)
                score.Value = record.score.ToString(CultureInfo.InvariantCulture);
            completeContent?.SetActive(_levelData.beat);
            if (animator == null)
                ShowParts(stars, record.stars);
        }
        yield return Finish(() =>
        {
            OnStarEventOfflineLevelCompleted?.Invoke(true);
            if (animator != null)
                animator.Enabled = false;
        });
    }

    /// <summary>The row's button: the level's info popup, the hard one when the level is difficult on this map.</summary>
    public void PlayLevel()
    {
        if (_levelData is not null)
            ShowLevelInfo(_levelData.levelId);
    }
}
