using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>An item command system: runs on each new, enabled, unconsumed command of its kind and retires it.</summary>
public abstract class ItemCommandSystem : ReactiveSystem<MetaGameEntity>
{
    protected readonly Contexts _contexts;
    private readonly IMatcher<MetaGameEntity> _trigger;

    protected ItemCommandSystem(Contexts contexts, IMatcher<MetaGameEntity> trigger) : base(contexts.metaGame.CreateCollector(trigger.Added()))
    {
        _contexts = contexts;
        _trigger = trigger;
    }

    protected sealed override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(_trigger.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var command in entities)
        {
            OnCommand(command);
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }

    protected abstract void OnCommand(MetaGameEntity command);

    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    protected static string CurrentPlayerId => Players?.currentPlayerId ?? "";

    /// <summary>The item's view goes from the look of skin <paramref name="oldSkinId"/> to that of
    /// <paramref name="newSkinId"/>: the first view of the old skin is destroyed (at most one), and the new skin is
    /// asked for.</summary>
    protected void ChangeItemView(MetaGameEntity item, string? oldSkinId, string newSkinId)
    {
        foreach (var skin in _contexts.metaGame.GetGroup(MetaGameMatcher.Skin).GetEntities())
        {
            if (skin.skin.id != oldSkinId || !skin.hasView)
                continue;
            skin.view.instance?.DestroyView();
            skin.isDestroyed = true;
            break;
        }
        SkinMetaGameContextExtension.CreateSkinInitialize(_contexts.metaGame, item, newSkinId);
    }
}
