using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The kind view of a rescue tile: once the level's goals are set up (the rescue-initialise command) it shows
/// the picture of the recipe being rescued over the tile, the coal picture in a coal level. Every rescue tile
/// reacts to that one command.
/// </summary>
public class RescueGameTile : EngineViewController, IRescueTileInitializeListener
{
    public const float PictureSize = 0.62f;

    public SpriteRenderer? rescueRenderer;

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        if (_isInitialized)
            return;
        base.InitializeView(contexts, entity);
        if (entity is GameEntity tile)
            tile.AddRescueTileInitializeListener(this);
    }

    public virtual void OnRescueTileInitialize(GameEntity entity)
    {
        if (_contexts?.game is not { hasLevel: true })
        {
            Debug.LogError("[" + GetType().Name + "] Level Entity is NULL");
            return;
        }
        var level = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelData();
        if (level == null)
            return;
        if (Vantor.Taliq.RescueWinConditionEffectController.RecipeSprite(level) is not { } sprite)
            return;
        rescueRenderer ??= CreateRenderer();
        rescueRenderer.Sprite = sprite;
    }

    /// <summary>A renderer over the tile's mark, sized to the ball.</summary>
    private SpriteRenderer CreateRenderer()
    {
        var picture = new GameObject("RescueRecipe");
        var parent = GameObject.GetComponent<GameTile>()?.mainView ?? Transform;
        picture.Transform.SetParent(parent, false);
        picture.Transform.LocalScale = new Vector3(PictureSize, PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = GameTile.MarkSortingOrder + 1;
        // The dish faces the camera however the ball under it turns (the half turn keeps the picture unmirrored).
        picture.AddComponent<CameraFacingBillboard>().extraAngle = CameraFacingBillboard.Unmirrored;
        return renderer;
    }
}
