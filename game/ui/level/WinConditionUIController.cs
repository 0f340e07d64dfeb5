using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Platform.Localization;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// One goal of a level: its icon, the amount still to reach, its description and, in result lists, a completed or
/// an uncompleted mark. Its owner gives it the goal (<see cref="SetData"/>) and initialises it; in a level it reads
/// what is left from the board and hears matches, landed goal effects and goal updates of every entity.
/// </summary>
public class WinConditionUIController : UIController, IGameActivatedRemovedListener, IMatchListener, IWinConditionUpdateListener
{
    public const string PREPARE_WINCONTITION_KEY = "LABELTEXT_WC_PREPARE";
    /// <summary>The recipe name of a goal of a level without a recipe.</summary>
    public const string NoRecipeKey = "No hay string :D";
    public const string StepTrigger = "scale";
    public const string MatchTrigger = "match";

    public string levelId = "";
    public LevelWinConditionData? data;
    public bool needToCheck;
    public bool showTicks;
    public int currentAmount;
    public bool showResult;
    public bool isHUD;

    public ThumbnailUIController? thumbnailController;
    public Text? amountText;
    public Text? resultText;
    public Text? descriptionText;
    public Image? completedImage;
    public Image? uncompletedImage;
    public bool triggerAnimationOnUpdate;

    protected bool _waitForEffectToUpdate;
    protected bool _updateOnMatch;
    protected Animator? _animator;
    protected WinConditionData? _winConditionData;
    protected LevelData? _levelData;
    public LevelJson? levelJson;

    /// <summary>The entity this widget listens on; one for the widget's life, removed with it.</summary>
    private GameEntity? _listenerEntity;

    public LevelWinConditionData? Data => data;
    public float CurrentAmount => currentAmount;

    public int GetAmount(LevelWinConditionData entry) => entry.amount;

    public virtual void SetData(string levelId, LevelJson? levelJson, LevelWinConditionData? entry, bool needToCheck, bool showTicks, bool showResult, bool isHUD)
    {
        this.levelId = levelId ?? "";
        this.levelJson = levelJson;
        data = entry;
        this.needToCheck = needToCheck;
        this.showTicks = showTicks;
        this.showResult = showResult;
        this.isHUD = isHUD;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        var levels = Singleton<LevelManagerImpl>.instance;
        if (data != null)
        {
            currentAmount = data.amount;
            _winConditionData = levels?.GetWinConditionData(data.id);
            _levelData = levels?.GetLevelData(levelId);
            if (_winConditionData != null)
            {
                _waitForEffectToUpdate = _winConditionData.effectConfig?.uiWaitForEffectToUpdate ?? false;
                _updateOnMatch = _winConditionData.effectConfig?.uiUpdateOnMatch ?? false;
                if (thumbnailController != null)
                {
                    thumbnailController.SetData(getWinConditionThumbnailData());
                    thumbnailController.Init(true);
                }
            }
        }
        _animator = GameObject.GetComponentInChildren<Animator>(true);
        Listen();
        bool trigger = triggerAnimationOnUpdate;
        currentAmount = -1;
        triggerAnimationOnUpdate = false;
        Refresh();
        triggerAnimationOnUpdate = trigger;
        needToCheck = true;
    }

    /// <summary>Registers the widget on its listener entity, made once: a new initialisation re-targets the
    /// widget, it does not add another listener.</summary>
    private void Listen()
    {
        if (_listenerEntity is { isEnabled: true })
            return;
        _listenerEntity = Contexts.sharedInstance.game.CreateEntity();
        _listenerEntity.AddGameActivatedRemovedListener(this);
        _listenerEntity.AddMatchListener(this);
        _listenerEntity.AddWinConditionUpdateListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listenerEntity is { isEnabled: true } entity)
            entity.Destroy();
        _listenerEntity = null;
        base.OnDestroy();
    }

    /// <summary>What is left of the goal: the board's amount while a level holds it, else the goal's own.</summary>
    public virtual int RemainingAmount()
    {
        if (data == null)
            return -1;
        var game = Contexts.sharedInstance.game;
        int remaining = Singleton<BoardManagerImpl>.instance?.GetWinConditionRemaining(data.id) ?? -1;
        // Outside a level (before one is played) no goal is on a board: the widget shows the amount to reach.
        return remaining < 0 && !IsOnBoard(game, data.id) ? GetAmount(data) : remaining;
    }

    private static bool IsOnBoard(GameContext game, string id)
    {
        foreach (var goal in game.GetGroup(GameMatcher.WinCondition).GetEntities())
            if (goal.winCondition.id == id)
                return true;
        return false;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (data == null)
            return;
        if (_winConditionData == null)
        {
            _winConditionData = Singleton<LevelManagerImpl>.instance?.GetWinConditionData(data.id);
            _waitForEffectToUpdate = _winConditionData?.effectConfig?.uiWaitForEffectToUpdate ?? false;
        }
        int remaining = RemainingAmount();
        if (remaining > 0 && remaining == currentAmount)
            return;
        int old = currentAmount;
        currentAmount = remaining;
        if (thumbnailController != null)
        {
            thumbnailController.SetData(getWinConditionThumbnailData());
            thumbnailController.Init(true);
        }
        string amount = currentAmount.ToString(CultureInfo.InvariantCulture);
        if (amountText != null)
            amountText.Value = currentAmount >= 1 ? amount : showResult ? "" : "0";
        if (resultText != null)
            resultText.Value = "x" + amount;
        if (descriptionText != null)
            descriptionText.Value = getDescriptionText();
        if (showTicks && showResult)
        {
            completedImage?.GameObject.SetActive(currentAmount == 0);
            if (!needToCheck)
                uncompletedImage?.GameObject.SetActive(currentAmount > 0);
        }
        if (currentAmount < 1)
            needToCheck = false;
        if (old > currentAmount && triggerAnimationOnUpdate)
            startStepAnimation();
    }

    /// <summary>The goal's picture: the current recipe's tile-collector picture for the level's first goal (in
    /// the HUD) or the recipe's level-info picture (elsewhere); none without a recipe or a configuration.</summary>
    protected virtual ThumbnailData? getWinConditionThumbnailData()
    {
        RecipeData? recipe;
        List<LevelWinConditionData>? entries;
        if (_levelData?.recipesList is { Count: > 0 } recipes)
        {
            recipe = recipes[0];
            entries = Singleton<LevelManagerImpl>.instance?.GetLevelWinConditions(levelId);
        }
        else if (EffectTargets.CurrentEventRecipe?.Invoke() is { } eventRecipe)
        {
            if (levelJson == null)
                return null;
            recipe = eventRecipe;
            entries = levelJson.levelConfig?.winConditions;
        }
        else
            return null;
        if (recipe == null || entries is not { Count: > 0 } || entries[0] == null)
            return null;
        var config = Singleton<RecipeManagerImpl>.instance?.GetRecipeTileCollector(recipe.id, entries[0].id, _levelData?.tileCollectorType ?? TileCollectorType.Default);
        if (config == null)
            return null;
        return isHUD ? config.winConditionThumbnail : recipe.thumbnailConfigData?.levelInfoThumbnail;
    }

    /// <summary>The goal in words: in a result list its record's uncompleted text (none when the record has none); else its record's description,
    /// or, where the record has none, "prepare" and the dish of the level.</summary>
    protected virtual string getDescriptionText()
    {
        if (_winConditionData == null)
            return "";
        if (showResult)
            return Text(_winConditionData.uncompletedText);
        if (_winConditionData.description.Length > 0)
            return Format(_winConditionData.description);
        var recipe = _levelData?.recipesList is { Count: > 0 } recipes ? recipes[0] : EffectTargets.CurrentEventRecipe?.Invoke();
        string name = Text(recipe?.name is { Length: > 0 } key ? key : NoRecipeKey);
        // A level without a dish has nothing to prepare: its goal is named by its kind instead.
        if (recipe == null && name == NoRecipeKey)
            return KindName(_winConditionData.type);
        return Format(PREPARE_WINCONTITION_KEY, name);
    }

    /// <summary>The localised text of a key, or the key itself where no text exists.</summary>
    private static string Text(string key) => LanguageManager.Instance.TryGetText(key, out var text) && text.Length > 0 ? text : key;

    private static string Format(string key, params string[] values)
    {
        string text = Text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>"CleanBoard" as "Clean board".</summary>
    public static string KindName(WinConditionType type)
    {
        string name = type.ToString();
        var words = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && words.Length > 0)
                words.Append(' ').Append(char.ToLowerInvariant(c));
            else
                words.Append(c);
        }
        return words.ToString();
    }

    /// <summary>The goal's name: its record's own text where it has one ("Defeat the boss"), else its kind
    /// ("Clean board"); the id when there is no record.</summary>
    public static string NameOf(string id, WinConditionData? row) =>
        row is null ? id : row.description.Length > 0 && row.description.Localize() is { Length: > 0 } own ? own : KindName(row.type);

    protected virtual void startStepAnimation()
    {
        if (_animator == null)
            return;
        _animator.Enabled = true;
        if (_animator.GameObject.ActiveInHierarchy)
            _animator.SetTrigger(StepTrigger);
    }

    protected virtual void startMatchAnimation()
    {
        if (_animator == null || !_animator.GameObject.ActiveInHierarchy)
            return;
        _animator.Enabled = true;
        _animator.SetTrigger(MatchTrigger);
    }

    public virtual void OnMatch(GameEntity entity, GameEntity source, List<GameEntity> matchedCells, bool triggerNearbyMatches, bool isSpecial,
        bool ignoreMatchesCount, bool removeDetachableFromAllTilesAffected)
    {
        if (!_updateOnMatch || !entity.hasMatch || matchedCells is not { Count: >= 3 })
            return;
        startMatchAnimation();
        Refresh();
    }

    public virtual void OnActivatedRemoved(GameEntity entity)
    {
        if (_waitForEffectToUpdate && entity.hasEffect && entity.isWinConditionEffect)
            Refresh();
    }

    public virtual void OnWinConditionUpdate(GameEntity entity, GameEntity winConditionEntity, int amount)
    {
        if (data == null || winConditionEntity is not { hasWinCondition: true } || winConditionEntity.winCondition.id != data.id || _waitForEffectToUpdate)
            return;
        if (amount == -1 || amount != currentAmount)
            startStepAnimation();
        Refresh();
    }

    /// <summary>In the HUD, a goal whose count changes without an update of its own (the board cleaned by a fall
    /// of its last tiles) still shows it; a goal that waits for its effects keeps to them.</summary>
    protected override void LateUpdate()
    {
        if (!isHUD || !needToCheck || _waitForEffectToUpdate || data == null || !IsInitialized)
            return;
        if (RemainingAmount() != currentAmount)
            Refresh();
    }
}
