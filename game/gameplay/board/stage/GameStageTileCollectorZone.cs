using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// The tile collector zone of a stage (the dish, plates or pots the tiles fall into): hears collects, goal
/// effects and the zone's show on a listener entity of its own, made anew at every (re)initialisation.
/// The kinds react to goal steps; this base plays the collect sounds and the show.
/// </summary>
public class GameStageTileCollectorZone : Behaviour, IWinConditionUpdateListener, IGameActivatedRemovedListener, ITileCollectListener, ITileCollectorZoneShowListener
{
    public const string ANIM_BASE_IN_TRIGGER = "in";

    public IAnimatorController? zoneAnimator;
    public GameStageTileCollectorZoneEffect? effect;
    public string collectTileSoundTrigger = "";
    public string perfectCollectTileSoundTrigger = "";
    protected float _wcMaxAmount;
    protected float _wcCurrentAmount;
    protected float _currentStateProgress;
    protected GameEntity? _entity;

    public float MaxAmount => _wcMaxAmount;

    public float CurrentAmount => _wcCurrentAmount;

    /// <summary>The collects heard since the last initialisation (the zone's own display reads it).</summary>
    public int CollectCount { get; private set; }

    protected override void Start()
    {
        Listen<GameMode>(h => GameMode.OnGameModeRestarted += h, h => GameMode.OnGameModeRestarted -= h, GameplayGameModeOnOnGameModeRestarted);
        _wcMaxAmount = FirstGoalRemaining();
        initialize();
    }

    /// <summary>What is left of the first active win condition; 0 while the level has none.</summary>
    private static float FirstGoalRemaining()
    {
        var board = BoardManager.instance;
        var active = board?.GetActiveWinConditions();
        return board != null && active is { Count: > 0 } ? MathF.Max(0f, board.GetWinConditionRemaining(active[0])) : 0f;
    }

    /// <summary>
    /// The stage, and so the zone, is built before the level's goals: a zone that found no goal when it started
    /// takes it when it is shown, which comes after the goals are made.
    /// </summary>
    private void ReadGoalIfUnknown()
    {
        if (_wcMaxAmount > 0f)
            return;
        _wcMaxAmount = FirstGoalRemaining();
        _wcCurrentAmount = _wcMaxAmount;
        OnGoalRead();
    }

    /// <summary>Called when the zone has taken its goal late; kinds that derive values from it update them.</summary>
    protected virtual void OnGoalRead() { }

    protected virtual void initialize()
    {
        var game = Contexts.sharedInstance.game;
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = game.CreateEntity();
        _entity.AddWinConditionUpdateListener(this);
        _entity.AddGameActivatedRemovedListener(this);
        _entity.AddTileCollectListener(this);
        _entity.AddTileCollectorZoneShowListener(this);
        _currentStateProgress = 0f;
        _wcCurrentAmount = _wcMaxAmount;
        CollectCount = 0;
    }

    public virtual void OnTileCollect(GameEntity entity, GameEntity tileEntity, GameEntity collectorEntity, bool perfectCollect)
    {
        CollectCount++;
        var trigger = perfectCollect ? perfectCollectTileSoundTrigger : collectTileSoundTrigger;
        if (!string.IsNullOrEmpty(trigger))
            SoundManager.instance?.PlaySound(trigger);
    }

    public virtual void OnTileCollectorZoneShow(GameEntity entity)
    {
        ReadGoalIfUnknown();
        if (zoneAnimator != null)
        {
            zoneAnimator.Activate(true);
            zoneAnimator.SetTrigger(ANIM_BASE_IN_TRIGGER);
        }
    }

    public virtual void OnWinConditionUpdate(GameEntity entity, GameEntity winConditionEntity, int amount) { }

    public virtual void OnActivatedRemoved(GameEntity entity) { }

    protected virtual void ChangeState() { }

    /// <summary>True for the end of a goal-step effect (an effect of a row marked as a win-condition effect).</summary>
    protected static bool IsGoalStep(GameEntity entity) => entity.hasEffect && entity.isWinConditionEffect;

    protected virtual void GameplayGameModeOnOnGameModeRestarted(GameMode mode) => initialize();
}
