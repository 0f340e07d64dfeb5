using Platform.Core;
using Platform.Drawing;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The view of every effect entity: when the effect finishes it marks its entity destroyed, at once or after
/// <see cref="destroyTime"/> seconds. An effect made for a tile takes the tile's colour on its tinted parts.
/// </summary>
public class GameEffect : EngineViewController, IGameFinishedListener
{
    public float destroyTime;
    /// <summary>The renderers that take the colour of the tile the effect was made for.</summary>
    public List<Renderer> tinted = new();

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        if (entity is GameEntity game)
        {
            game.AddGameFinishedListener(this);
            if (game.hasEffect && game.effect.sourceEntity is { isEnabled: true, hasTile: true } source)
                Tint(StageArt.Of(source.tile.color));
        }
    }

    public void Tint(Color color)
    {
        foreach (var renderer in tinted)
            if (renderer != null)
                renderer.Color = new Color(color.R, color.G, color.B, renderer.Color.A);
    }

    public virtual void OnFinished(GameEntity entity)
    {
        if (destroyTime <= 0f)
        {
            if (entity.isEnabled)
                entity.isDestroyed = true;
            return;
        }
        StartCoroutine(DestroyLater(destroyTime));
    }

    private IEnumerator<object?> DestroyLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (linkedEntity is { isEnabled: true } entity)
            entity.isDestroyed = true;
    }

    protected override void OnDestroy()
    {
        if (linkedEntity is { isEnabled: true, hasView: true } entity && ReferenceEquals(entity.view.instance, this))
        {
            Unlink();
            entity.RemoveView();
        }
        base.OnDestroy();
    }
}
