namespace Vantor.Korv;

/// <summary>The board manager's boss factory, which makes the views of the boss boards.</summary>
public partial class BoardManagerImpl
{
    public BossFactory? bossFactory;

    /// <summary>The factory under the manager's object (found or added when the manager loads), made and initialised on first use before.</summary>
    public BossFactory BossFactory
    {
        get
        {
            if (bossFactory == null)
            {
                bossFactory = GameObject.GetComponentInChildren<BossFactory>(true) ?? GameObject.AddComponent<BossFactory>();
                bossFactory.Init(false);
            }
            return bossFactory;
        }
    }

    /// <summary>A new view entity for the boss of that id; null when the boss has no view.</summary>
    public GameEntity? GetNewBossGameView(string? bossId) => BossFactory.CreateGameEntity(bossId);
}
