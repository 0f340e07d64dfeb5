using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// The boss character standing on its boss tile: it follows the tile, plays the boss's animations and effects
/// when its own boss attacks, is hit, wins or loses, and shows the boss's health, the hits still needed by the
/// level's hit goal. Every enabled view hears every boss's events and acts only on its target's. Main thread only.
/// </summary>
public class BossGameView : EngineViewController, IBossView
{
    public Animator? animator;
    public SpriteRenderer? recipeSprite;
    /// <summary>The health bar's fill, its full width in world units, and the text with the hits left (each may be absent).</summary>
    public ShapeRenderer? healthFill;
    public float healthWidth = 1.6f;
    public TextRenderer? healthText;
    public BossData? bossData;
    protected GameEntity? _targetEntity;
    private int _fullHealth;
    private int _shownHealth = -1;

    public GameEntity? TargetEntity => _targetEntity;

    /// <summary>The hits shown last (-1 before the first).</summary>
    public int ShownHealth => _shownHealth;

    public virtual void SetData(string? bossId)
    {
        if (!string.IsNullOrEmpty(bossId) && DataManager.instance?.GetBossData(bossId) is { } data)
            bossData = data;
        if (recipeSprite != null && Singleton<LevelManagerImpl>.instance?.GetCurrentLevelRecipes() is { Count: > 0 } recipes
            && Singleton<SpriteProviderImpl>.instance?.GetThumbnail(recipes[0].thumbnailConfigData?.defaultThumbnail) is { } sprite)
            recipeSprite.Sprite = sprite;
    }

    public virtual void SetTargetEntity(GameEntity? entity)
    {
        _targetEntity = entity;
        _fullHealth = 0;
        _shownHealth = -1;
        Follow();
    }

    protected override void OnEnable() => BindEvents();

    protected virtual void BindEvents()
    {
        Listen<GameEntity>(h => BossGameTileController.OnBossAttacking += h, h => BossGameTileController.OnBossAttacking -= h, HandleOnBossAttack);
        Listen<GameEntity>(h => BossGameTileController.OnBossGettingDamage += h, h => BossGameTileController.OnBossGettingDamage -= h, HandleOnBossDamaged);
        Listen<GameEntity>(h => BossGameTileController.OnBossWinning += h, h => BossGameTileController.OnBossWinning -= h, HandleOnBossWin);
        Listen<GameEntity>(h => BossGameTileController.OnBossLosing += h, h => BossGameTileController.OnBossLosing -= h, HandleOnBossLose);
    }

    protected override void LateUpdate()
    {
        Follow();
        ShowHealth();
    }

    /// <summary>
    /// Stands on the target tile's view while the tile is on the board. Without a tile on the board (before the
    /// set-up gives it one, or once its board has been cleared for the next) the view shows nothing, so a boss
    /// of an earlier board does not stay over the board in play.
    /// </summary>
    private void Follow()
    {
        bool standing = _targetEntity is { isEnabled: true, isDestroyed: false };
        if (standing && _targetEntity!.hasView && _targetEntity.view.instance is { } view)
            Transform.Position = view.Position;
        foreach (var part in Transform.Children)
            if (part.GameObject.ActiveSelf != standing)
                part.GameObject.SetActive(standing);
    }

    /// <summary>The hits the level's open hit goal still needs; the largest seen is the full bar.</summary>
    private void ShowHealth()
    {
        int health = HealthLeft(Contexts.sharedInstance.game);
        if (health == _shownHealth)
            return;
        _fullHealth = Math.Max(_fullHealth, health);
        _shownHealth = health;
        float ratio = _fullHealth > 0 ? Math.Clamp(health / (float)_fullHealth, 0f, 1f) : 0f;
        if (healthFill != null)
        {
            float width = healthWidth * ratio;
            healthFill.Size = new Vector2(width, healthFill.Size.Y);
            healthFill.Transform.LocalPosition = new Vector3(-(healthWidth - width) / 2f, healthFill.Transform.LocalPosition.Y, 0f);
            healthFill.Color = ratio > 0.5f ? new Color(0.35f, 0.8f, 0.3f) : ratio > 0.25f ? new Color(0.95f, 0.7f, 0.15f) : new Color(0.9f, 0.2f, 0.15f);
        }
        if (healthText != null)
            healthText.Text = _fullHealth > 0 ? health + " / " + _fullHealth : "";
    }

    /// <summary>The amount left of the active, open win conditions that count the boss's hits (0 without one).</summary>
    public static int HealthLeft(GameContext game)
    {
        int left = 0;
        foreach (var condition in game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.ListenTriggerWinCondition, GameMatcher.Active)).GetEntities())
            if (condition.listenTriggerWinCondition.triggerName == BossGameContextExtension.HitTrigger && condition.hasAmount && !condition.isCompleted)
                left += Math.Max(0, condition.amount.value);
        return left;
    }

    public virtual void showDamaged() => Show(bossData?.animationConfig?.damagedTrigger, bossData?.effectConfig?.damagedEffectId);

    public virtual void showAttack() => Show(bossData?.animationConfig?.attackTrigger, bossData?.effectConfig?.attackEffectId);

    public virtual void showLose() => Show(bossData?.animationConfig?.loseTrigger, bossData?.effectConfig?.loseEffectId);

    public virtual void showWin() => Show(bossData?.animationConfig?.winTrigger, bossData?.effectConfig?.winEffectId);

    /// <summary>
    /// Fires the animator trigger and plays the effect at the view, each when named. The effect starts from the
    /// view but does not stay under it, so it keeps its own size and place while the boss moves on.
    /// </summary>
    private void Show(string? trigger, string? effectId)
    {
        if (bossData == null)
            return;
        if (animator != null && !string.IsNullOrEmpty(trigger))
            animator.SetTrigger(trigger);
        if (string.IsNullOrEmpty(effectId))
            return;
        var effect = ConditionFactory.Effects(Contexts.sharedInstance.game)?.CreateEffect(effectId, Transform.Position, this, true);
        if (effect is { hasView: true } && effect.view.instance is { } view)
        {
            if (effect.hasParent)
                effect.RemoveParent();
            view.SetViewParent(null);
        }
    }

    public virtual void HandleOnBossAttack(GameEntity entity)
    {
        if (entity == _targetEntity)
            showAttack();
    }

    public virtual void HandleOnBossDamaged(GameEntity entity)
    {
        if (entity == _targetEntity)
            showDamaged();
    }

    public virtual void HandleOnBossWin(GameEntity entity)
    {
        if (entity == _targetEntity)
            showWin();
    }

    public virtual void HandleOnBossLose(GameEntity entity)
    {
        if (entity == _targetEntity)
            showLose();
    }
}
