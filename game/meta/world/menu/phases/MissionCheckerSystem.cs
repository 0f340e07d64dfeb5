using Platform.Ecs;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// The mission checker: when its delay runs out, every pending item unlock of the player becomes an owned item
/// (first tier, first skin; an item already owned stays as it is), its views on the place on show play their
/// new-item effect, and every unlock leaves the pending list, granted or not.
/// Then the checker's flag is cleared, which ends the mission-check phase, and the entity is destroyed.
/// </summary>
public sealed class MissionCheckerSystem : ReactiveSystem<MetaGameEntity>
{
    public MissionCheckerSystem(Contexts contexts) : base(contexts.metaGame)
    {
    }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Delay.Removed());

    protected override bool Filter(MetaGameEntity entity) => entity.isMissionChecker;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        GrantPendingUnlocks();
        foreach (var entity in entities)
        {
            entity.isMissionChecker = false;
            entity.isDestroyed = true;
        }
    }

    public static void GrantPendingUnlocks()
    {
        var players = PlayerManager.instance;
        if (players?.GetCurrentPlayerPendingUnlocks() is not { Count: > 0 } pending)
            return;
        var items = Singleton<ItemManagerImpl>.instance;
        var noted = new List<string>();
        foreach (var entry in pending.ToList())
        {
            if (entry is null)
                continue;
            if (items?.GetItemData(entry.id) is { tiers.Count: > 0 } item && item.tiers[0] is { skins.Count: > 0 } tier && tier.skins[0] is { } skin)
            {
                players.AddItem(entry.playerId, entry.id, tier.tierId ?? "", skin.id, true);
                ShowNewItem(item.id);
            }
            noted.Add(entry.id);
        }
        foreach (var id in noted)
            players.RemovePendingItemUnlockFromCurrentPlayer(id, true);
    }

    /// <summary>The place on show plays the new-item effect on every view of that item; with no place on show there is
    /// nothing to play it on.</summary>
    private static void ShowNewItem(string itemId)
    {
        if (Contexts.sharedInstance.metaGame.placeEntity is not { hasView: true } place || place.view.instance is not EngineMetaGameViewController view)
            return;
        foreach (var gameItem in view.GetGameItems())
            if (gameItem.itemId == itemId)
                gameItem.Activate(true);
    }
}
