using System.Collections;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The daily challenge's row of the challenges list: one chest per streak of the player's configuration, the
/// attention mark while a free play is due, and Play, which shows the daily-challenge screen. While it is
/// active it refreshes itself every second.
/// </summary>
public class ChallengeUIController : UIController
{
    public const float RefreshInterval = 1f;

    /// <summary>Play on the row: the challenges tab shows the daily-challenge screen.</summary>
    public static event Action? OnChallengePlay;

    public Text? tittleText;
    public GameObject? chestRewardImage;
    public TimerUIController? nextFreeTryTime;
    public GameObject? indicator;
    public Transform? chestContent;
    public DailyChallengeConfigData? _configData;
    private bool _refreshPending;

    public void SetData(DailyChallengeConfigData? config) => _configData = config;

    public override void Init(bool forceInit)
    {
        if (!IsInitialized || forceInit)
            base.Init(forceInit);
        nextFreeTryTime?.Init(true);
        SetState();
        Refresh();
    }

    public void SetState()
    {
        if (_configData is null)
            return;
        var manager = Singleton<DailyChallengeManagerImpl>.instance;
        indicator?.SetActive(manager is not null && manager.isDailyChallengeAvailable() && manager.HasFreePlay());
        if (_configData.streaks.Count == 0 || chestContent == null || chestRewardImage == null)
            return;
        foreach (var child in chestContent.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
        foreach (var _ in _configData.streaks)
            EngineObject.Instantiate(chestRewardImage, chestContent).SetActive(true);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_configData is null)
            return;
        if (nextFreeTryTime != null)
        {
            nextFreeTryTime.timeLeft = 0;
            nextFreeTryTime.Refresh();
        }
        // One refresh a second, however often the row is refreshed from outside.
        if (GameObject.ActiveInHierarchy && !_refreshPending)
        {
            _refreshPending = true;
            StartCoroutine(RefreshLater());
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _refreshPending = false;
    }

    private IEnumerator RefreshLater()
    {
        yield return new WaitForSeconds(RefreshInterval);
        _refreshPending = false;
        Refresh();
    }

    /// <summary>The row's Play button.</summary>
    public void Play() => OnChallengePlay?.Invoke();
}
