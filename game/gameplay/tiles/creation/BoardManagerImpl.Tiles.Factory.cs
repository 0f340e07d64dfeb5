namespace Vantor.Korv;

/// <summary>The board manager's tile factory: the one factory that makes the tile entities of the level scene.</summary>
public partial class BoardManagerImpl
{
    public TileFactory? tileFactory;

    /// <summary>The factory under the manager's object, made and initialised on first use.</summary>
    public TileFactory TileFactory
    {
        get
        {
            if (tileFactory == null)
            {
                tileFactory = GameObject.GetComponentInChildren<TileFactory>(true) ?? GameObject.AddComponent<TileFactory>();
                tileFactory.Init(false);
            }
            return tileFactory;
        }
    }
}
