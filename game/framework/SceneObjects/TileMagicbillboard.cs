using Vantor.Korv;

/// <summary>The billboard of a tile: the ball waiting in the shooter is re-placed every frame for its first 2 s.</summary>
public class TileMagicbillboard : Magicbillboard
{
    protected override void Start()
    {
        base.Start();
        if (pivot == null)
            return;
        var tileView = pivot.GameObject.GetComponentInParent<GameTile>();
        if (tileView?.linkedEntity is { isShooterTile: true })
            StartCoroutine(checker());
    }
}
