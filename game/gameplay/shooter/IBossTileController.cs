namespace Vantor.Korv;

/// <summary>The behaviour of a boss tile: set up by tile creation, asked for its actions by the boss turn.</summary>
public interface IBossTileController
{
    /// <summary>The boss tile entity; what was last written is read back.</summary>
    GameEntity? BossEntity { get; set; }

    /// <summary>Takes the new boss tile entity and listens to its boss, match and activity components.</summary>
    void InitializeBoss(GameEntity bossTileEntity);

    /// <summary>The boss's actions of one boss turn; ends with the tile's <c>NotReady</c> cleared once they are done.</summary>
    void doActions();
}
