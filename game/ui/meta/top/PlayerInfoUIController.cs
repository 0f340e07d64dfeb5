using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The player info strip of the top bar: lives with their timer, hard and soft coins and experience. Every coin
/// gain flies coins into the soft-coin counter, which counts up once they land; a gain made while a popup is up or
/// the counter is hidden (another tab) is held, the counter keeping the old value, and flies when the counter can
/// be seen again. Coins spent show at once. Main thread only.
/// </summary>
public class PlayerInfoUIController : UIController
{
    public const string DELAYED_REFRESH = "DelayedRefresh";
    public const string COINS_ADDED_SOUND = "CoinsAdded";
    public const string COINS_REMOVED_SOUND = "CoinsRemoved";
    public const string COLLECT_TRIGGER = "collect";
    public const string IDLE_TRIGGER = "idle";

    public PlayerData? data;
    public LivesUIController? livesUIController;
    public CounterUIController? hardCoinsUIController;
    public CounterUIController? softCoinsUIController;
    public CounterUIController? progressionUIController;
    public CoinsAddedEffectController? coinsAddedEffectController;
    public Animator? softCoinsAnimator;
    public float refreshDelayOnPlayerDataChange = 1f;
    public float softCoinsAnimationTime = 2f;
    public bool needToAddCoins;
    public int coinsToAdd;
    public bool addingCoins;
    public float _currentAddingCoinsTime;

    private Coroutine? _delayedRefresh;
    private bool _coinsFlying;
    /// <summary>The balance before the first of the held gains.</summary>
    private int _heldFrom;
    /// <summary>Coins are owed a flight: it starts as soon as the counter can be seen.</summary>
    private bool _flightWanted;
    /// <summary>A flight has been asked for or is under way, until its coins land.</summary>
    private bool _flightOut;

    /// <summary>A coin gain has not reached the shown counter yet: its flight is under way or starts once no popup
    /// stands over the menu. False while the counter is hidden, when the coins wait for the player to come back.</summary>
    public bool CoinsOwed => needToAddCoins && !addingCoins && coinsAddedEffectController != null
        && softCoinsUIController != null && softCoinsUIController.GameObject.ActiveInHierarchy;

    public virtual void SetData(PlayerData? record) => data = record;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, (record, _) => OnPlayerDataChanged(record));
        Listen<int>(h => PlayerManagerImpl.OnSoftCoinsEconomyChanged += h, h => PlayerManagerImpl.OnSoftCoinsEconomyChanged -= h, OnSoftCoinsChanged);
        // Only the coins' own flights move the counter: the menu's other flights (mission points, a new recipe) may
        // start and land while a gain is held.
        Listen<CurveMotionEffectController>(h => CurveMotionEffectController.OnStarted += h, h => CurveMotionEffectController.OnStarted -= h, effect =>
        {
            if (effect is CoinsAddedEffectController)
                OnCoinsFlightStarted();
        });
        Listen<CurveMotionEffectController>(h => CurveMotionEffectController.OnFinished += h, h => CurveMotionEffectController.OnFinished -= h, effect =>
        {
            if (effect is CoinsAddedEffectController)
                OnCoinsFlightFinished();
        });
        EffectTargets.SoftCoinCounter = () => softCoinsUIController == null ? null
            : softCoinsUIController.counterImage != null ? softCoinsUIController.counterImage.GameObject : softCoinsUIController.GameObject;
    }

    protected override void InitControllers()
    {
        if (data is not null)
        {
            if (data.state is { } state && livesUIController != null)
            {
                livesUIController.SetData(state);
                livesUIController.Init(true);
            }
            if (data.economy is { } economy)
            {
                CounterUIController.Show(hardCoinsUIController, UICounterType.HardCoin, economy.hardCoins, true);
                CounterUIController.Show(softCoinsUIController, UICounterType.SoftCoin, economy.softCoins - HeldCoins, true);
            }
            if (data.progression is { } progression && progressionUIController != null)
            {
                progressionUIController.SetData(UICounterType.Progression, progression.experience.ToString(CultureInfo.InvariantCulture));
                progressionUIController.Init(true);
            }
        }
        Refresh();
    }

    /// <summary>Lives, hard coins and experience; the soft-coin counter is written only by the coin logic.</summary>
    public override void Refresh()
    {
        if (data is null)
            return;
        if (data.state is { } state && livesUIController != null)
        {
            livesUIController.SetData(state);
            livesUIController.Refresh();
        }
        if (data.economy is { } economy)
            CounterUIController.Show(hardCoinsUIController, UICounterType.HardCoin, economy.hardCoins, false);
        if (data.progression is { } progression && progressionUIController != null)
        {
            progressionUIController.SetData(UICounterType.Progression, progression.experience.ToString(CultureInfo.InvariantCulture));
            progressionUIController.Refresh();
        }
    }

    private void OnPlayerDataChanged(PlayerData record)
    {
        data = record;
        if (refreshDelayOnPlayerDataChange <= 0f)
        {
            RefreshAfterChange();
            return;
        }
        StopCoroutine(_delayedRefresh);
        _delayedRefresh = StartCoroutine(DelayedRefresh());
    }

    private IEnumerator DelayedRefresh()
    {
        yield return new WaitForSeconds(refreshDelayOnPlayerDataChange);
        _delayedRefresh = null;
        RefreshAfterChange();
    }

    /// <summary>
    /// The refresh after a record change. Coins spent raise no coin event, so the soft-coin counter takes the
    /// record's value here unless a gain is waiting for its coins; a gain that no flying coins carried in counts up
    /// now, so the counter never stays behind the record.
    /// </summary>
    private void RefreshAfterChange()
    {
        Refresh();
        if (!needToAddCoins && !addingCoins)
            ShowSoftCoins(SoftCoins);
        else if (needToAddCoins && !addingCoins && !_coinsFlying && coinsAddedEffectController == null)
            StartCountUp();
    }

    private void OnSoftCoinsChanged(int amount)
    {
        // Gains made before the held coins fly join them: the counter runs from the balance before the first of
        // them to the record's. Coins taken back between them (a reward's coins replaced by its doubled amount)
        // raise no event, so the count is the balance's change, not the sum of the gains.
        bool held = needToAddCoins && !_flightOut && !addingCoins && amount > 0 && coinsToAdd > 0;
        if (!held)
            _heldFrom = SoftCoins - amount;
        coinsToAdd = held ? Math.Max(SoftCoins - _heldFrom, amount) : amount;
        needToAddCoins = true;
        Refresh();
        if (amount > 0)
        {
            ShowCoinFx(0);
            return;
        }
        if (amount == 0)
            return;
        PlaySound(COINS_REMOVED_SOUND);
        needToAddCoins = false;
        _flightWanted = false;
        ShowSoftCoins(SoftCoins);
    }

    /// <summary>The coins of a held gain, which the counter does not show yet.</summary>
    private int HeldCoins => needToAddCoins && !addingCoins && coinsToAdd > 0 ? coinsToAdd : 0;

    /// <summary>The flying coins can be seen: the counter is shown and no popup stands over the menu.</summary>
    private bool CanShowFlight =>
        softCoinsUIController != null && softCoinsUIController.GameObject.ActiveInHierarchy
        && (Singleton<PopUpManagerImpl>.instance is not { } popUps || (popUps.isQueueEmpty() && popUps.PendingShowCount == 0));

    /// <summary>Flies coins into the soft-coin counter for a gain of <paramref name="newCoinsToAdd"/> (0 keeps the
    /// amount of the last coin event), as soon as the counter can be seen; one flight at a time.</summary>
    public virtual void ShowCoinFx(int newCoinsToAdd)
    {
        if (newCoinsToAdd > 0)
            coinsToAdd = newCoinsToAdd;
        _flightWanted = true;
        TryFly();
    }

    public virtual void TestCoinsEffect()
    {
        needToAddCoins = true;
        coinsToAdd = 10;
        ShowCoinFx(0);
    }

    private void TryFly()
    {
        if (!_flightWanted || _flightOut || addingCoins || !CanShowFlight)
            return;
        _flightWanted = false;
        if (coinsAddedEffectController == null || !needToAddCoins || coinsToAdd <= 0)
            return;
        _flightOut = true;
        StartCoroutine(CoinFx());
    }

    private IEnumerator CoinFx()
    {
        yield return new WaitForSeconds(0.05f);
        if (coinsAddedEffectController == null || !needToAddCoins || coinsToAdd <= 0)
        {
            _flightOut = false;
            yield break;
        }
        // A popup that came up in the meantime (the one showing this very gain, often) holds the coins again.
        if (!CanShowFlight)
        {
            _flightOut = false;
            _flightWanted = true;
            yield break;
        }
        var effect = Instantiate(coinsAddedEffectController.GameObject, Vector3.Zero, Quaternion.Identity);
        effect.Transform.LocalScale = Vector3.One;
        effect.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The bar hears no landing while it is away: a flight asked for or under way is asked for again when it
        // comes back.
        if (_flightOut)
        {
            _flightOut = false;
            _coinsFlying = false;
            _flightWanted = true;
        }
    }

    private void OnCoinsFlightStarted()
    {
        if (!needToAddCoins)
            return;
        _coinsFlying = true;
        ShowSoftCoins(SoftCoins - coinsToAdd);
    }

    private void OnCoinsFlightFinished()
    {
        _flightOut = false;
        if (!needToAddCoins)
            return;
        _coinsFlying = false;
        StartCountUp();
    }

    private void StartCountUp()
    {
        if (!addingCoins)
            _currentAddingCoinsTime = 0f;
        addingCoins = true;
        PlaySound(COINS_ADDED_SOUND);
        if (softCoinsAnimator != null)
            softCoinsAnimator.SetTrigger(COLLECT_TRIGGER);
    }

    protected override void Update()
    {
        if (_flightWanted)
            TryFly();
        if (!addingCoins)
            return;
        _currentAddingCoinsTime += Time.DeltaTime;
        if (_currentAddingCoinsTime <= softCoinsAnimationTime)
        {
            ShowSoftCoins(SoftCoins - coinsToAdd + (int)(_currentAddingCoinsTime / softCoinsAnimationTime * coinsToAdd));
            return;
        }
        ShowSoftCoins(SoftCoins);
        addingCoins = false;
        needToAddCoins = false;
        _currentAddingCoinsTime = 0f;
        if (softCoinsAnimator != null)
            softCoinsAnimator.SetTrigger(IDLE_TRIGGER);
    }

    private int SoftCoins => data?.economy?.softCoins ?? 0;

    private void ShowSoftCoins(int value) => CounterUIController.Show(softCoinsUIController, UICounterType.SoftCoin, value, false);

    private static void PlaySound(string name) => Singleton<SoundManagerImpl>.instance?.PlaySound(name);
}
