using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// The mark a hook's arm shows on the tile of a neighbouring cell: it expands when shown ("init" at the start,
/// "hook" with its sound later) and ends once, with "out" and its sound, when its tile takes a match that
/// destroys it or the hook ends. Its entity is the tile it sits on, which it listens to
/// without linking it to its own object.
/// </summary>
public class HookLayeredSkin : EngineViewController, IMatchedListener
{
    public const string HOOK_EXPAND_SOUND_TRIGGER = "TileHookLayerExpand";
    public const string HOOK_DESTROY_SOUND_TRIGER = "TileHookLayerChildDestroy";
    public const string HOOK_INIT_ANIM_TRIGGER = "init";
    public const string HOOK_IN_ANIM_TRIGGER = "hook";
    public const string HOOK_OUT_ANIM_TRIGGER = "out";

    public IAnimatorController? animator;
    public bool destroyed;
    public Platform.Core.GameObject? explode;

    /// <summary>The tile the skin sits on, once initialised.</summary>
    public GameEntity? Tile => _entity as GameEntity;

    public void Init(GameEntity tile, bool initState, bool forceInit)
    {
        if (_isInitialized && !forceInit)
            return;
        animator ??= GameObject.GetComponent<IAnimatorController>();
        _entity = tile;
        tile.AddMatchedListener(this);
        PlayShowAnimation(initState);
        _isInitialized = true;
    }

    private void PlayShowAnimation(bool initState)
    {
        if (animator == null || destroyed)
            return;
        if (initState)
        {
            animator.SetTrigger(HOOK_INIT_ANIM_TRIGGER);
            return;
        }
        SoundManager.instance?.PlaySound(HOOK_EXPAND_SOUND_TRIGGER);
        animator.SetTrigger(HOOK_IN_ANIM_TRIGGER);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_isInitialized && !destroyed)
            PlayShowAnimation(true);
    }

    public void OnMatched(GameEntity entity, string source, int damage)
    {
        if (Tile is { hasTile: true, hasHealth: true } tile && tile.health.value <= damage)
            DestroySkin();
    }

    public void DestroySkin()
    {
        if (destroyed)
            return;
        destroyed = true;
        animator?.SetTrigger(HOOK_OUT_ANIM_TRIGGER);
        SoundManager.instance?.PlaySound(HOOK_DESTROY_SOUND_TRIGER);
        if (explode != null)
        {
            explode.Transform.SetParent(null, true);
            explode.Transform.LocalScale = System.Numerics.Vector3.One;
            explode.SetActive(true);
        }
    }
}
