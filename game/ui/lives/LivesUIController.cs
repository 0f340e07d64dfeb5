/*
 * Shows the player's lives from a held state, which comes from LoadData or SetData and is replaced
 * on ticks of the two PlayerLivesChecker timers. Refresh turns that state into widget content.
 * SetData only stores, so its state appears at the next Refresh, and a later tick can replace it.
 */
using System.Globalization;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The player's lives (or the infinite-lives mark), the time to the next life, and the button that
/// asks for more while lives are missing.</summary>
public class LivesUIController : UIController
{
    protected PlayerStateData? _data;
    public Image? livesImage;
    public Image? infiniteLivesImage;
    public CounterUIController? livesCounter;
    public TimerUIController? timerUIController;
    public Button? addLivesButton;

    public PlayerStateData? Data => _data;

    public virtual void SetData(PlayerStateData? stateData) => _data = stateData;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, double>(h => PlayerLivesChecker.OnPlayerLivesTimerChanged += h, h => PlayerLivesChecker.OnPlayerLivesTimerChanged -= h, OnTimer);
        Listen<PlayerData, double>(h => PlayerLivesChecker.OnPlayerInfiniteLivesTimerChanged += h,
            h => PlayerLivesChecker.OnPlayerInfiniteLivesTimerChanged -= h, OnTimer);
    }

    private void OnTimer(PlayerData player, double seconds)
    {
        // The clone keeps later changes to the player's own state object out of the display until
        // another tick. Without a player or state the last one stays, while the seconds are still
        // passed on.
        if (player?.state is { } state)
            _data = state.Clone();
        timerUIController?.SetData(seconds);
        Refresh();
    }

    protected override void LoadData() => _data = PlayerManager.instance?.GetCurrentPlayerState();

    protected override void InitControllers()
    {
        timerUIController?.Init(true);
        Refresh();
    }

    public override void Refresh()
    {
        // Until a state is held, the widgets stay as they are.
        if (_data is not { } state)
            return;
        livesImage?.GameObject.SetActive(!state.hasInfiniteLives);
        infiniteLivesImage?.GameObject.SetActive(state.hasInfiniteLives);
        if (livesCounter != null)
        {
            // Extra lives count in the number but not for the button below: with 4 lives, 2 extra
            // and a maximum of 5, it shows 6 and the button still appears.
            livesCounter.SetData(UICounterType.Text, (state.lives + state.extraLives).ToString(CultureInfo.InvariantCulture));
            livesCounter.Refresh();
        }
        addLivesButton?.GameObject.SetActive(!state.hasInfiniteLives && state.lives < state.maxLives);
        timerUIController?.Refresh();
    }

    /// <summary>The add-lives button: the fill-lives popup, which opens nothing again when it closes.</summary>
    public virtual void AddLives()
    {
        var video = FillLivesUIPopUpController.VideoToOffer();
        FillLivesUIPopUpController.Open(video, false, video is null ? PopUpType.LevelInfo : PopUpType.LevelInfoOfferAndVideo);
    }
}
