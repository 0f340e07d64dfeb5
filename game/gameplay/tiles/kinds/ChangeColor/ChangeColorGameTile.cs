using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// The kind view of a change-colour tile: when told to change it takes the next colour of the board's colours
/// in priority order (the tile record of that colour, its id, colour and effects); once it has landed after a
/// fall it is destroyed. The board's colours, their records and their looks are shared by every change-colour
/// view of the engine; each new view starts them afresh.
/// </summary>
public class ChangeColorGameTile : TileKindView, IChangingColorListener, ILandedRemovedListener
{
    public const string CHANGE_COLOR_ANIM_TRIGGER = "changecolor";
    public const string INIT_CHANGE_COLOR_ANIM_TRIGGER = "initChange";
    public const string CHANGE_COLOR_IN_ANIM_TRIGGER = "in";

    /// <summary>How a colour looks on a change-colour tile: the material of its body and the sprite of its mark.</summary>
    public sealed class ChangeColorData
    {
        public Material? material;
        public Sprite? sprite;
    }

    /// <summary>Colours by their change-colour order, highest first; a colour without priority data comes first.</summary>
    public sealed class TileColorPriorityComparer : IComparer<TileColor>
    {
        public static readonly TileColorPriorityComparer Instance = new();

        public int Compare(TileColor x, TileColor y)
        {
            var data = Singleton<DataManagerImpl>.instance;
            int? a = data?.GetTileColorPriorityData(x)?.changeColorOrder;
            int? b = data?.GetTileColorPriorityData(y)?.changeColorOrder;
            if (a is null || b is null)
                return (a is null ? 0 : 1) - (b is null ? 0 : 1);
            return b.Value.CompareTo(a.Value);
        }
    }

    private sealed class SharedCaches
    {
        public List<TileColor> availableColors = new();
        public Dictionary<TileColor, ChangeColorData> visualConfigs = new();
        public Dictionary<TileColor, TileData> tileDatas = new();
    }

    private static readonly EngineLocal<SharedCaches> Caches = new(static _ => new SharedCaches());

    /// <summary>The board's colours a change-colour tile goes through, in priority order (shared, as of the last change).</summary>
    public static List<TileColor> availableColors => Caches.Of(Engine.Current).availableColors;

    /// <summary>The look of each of those colours (shared, filled on first need).</summary>
    public static Dictionary<TileColor, ChangeColorData> visualConfigs => Caches.Of(Engine.Current).visualConfigs;

    /// <summary>The change-colour tile record of each of those colours (shared, filled on first need).</summary>
    public static Dictionary<TileColor, TileData> tileDatas => Caches.Of(Engine.Current).tileDatas;

    public Transform? mainView;
    public IAnimatorController? animator;
    /// <summary>The body's renderer, whose material follows the colour; none on a tile drawn from its components.</summary>
    public Renderer? mesh;
    /// <summary>The mark's renderer, which shows the colour's sprite; none on a tile drawn from its components.</summary>
    public SpriteRenderer? spriteMesh;
    public bool canPlayAnimation;

    public override void InitializeView(Contexts contexts, Platform.Ecs.Entity entity)
    {
        if (_isInitialized)
            return;
        base.InitializeView(contexts, entity);
        // A new tile may come with a new board: every view works the colours out again.
        Caches.Set(Engine.Current, new SharedCaches());
        animator ??= GameObject.GetComponent<IAnimatorController>();
        canPlayAnimation = entity is GameEntity tile && NearVisibleRow(contexts.game, tile, 2);
        if (animator != null && canPlayAnimation)
            animator.SetTrigger(CHANGE_COLOR_IN_ANIM_TRIGGER);
    }

    protected override void AddListeners(GameEntity tile)
    {
        tile.AddChangingColorListener(this);
        tile.AddLandedRemovedListener(this);
    }

    /// <summary>A change-colour tile that has landed after a fall is destroyed with its layers.</summary>
    public virtual void OnLandedRemoved(GameEntity entity)
    {
        if (!entity.isDestroyed && _contexts != null)
            TileKindViews.DestroyLanded(_contexts.game, entity);
    }

    protected override void StartChange(GameEntity tile) => tile.isChangingColor = true;

    public virtual void OnChangingColor(GameEntity entity)
    {
        if (entity.canChangeState && _contexts != null)
            ChangeColor(_contexts.game, entity);
        entity.isChangingColor = false;
    }

    /// <summary>Turns the tile into the change-colour record of the next board colour; false when there is none.</summary>
    public bool ChangeColor(GameContext game, GameEntity entity)
    {
        canPlayAnimation = NearVisibleRow(game, entity, 3);
        var next = NextColor(game, entity);
        if (TileDataOf(game, next) is not { id.Length: > 0 } data)
            return false;
        var current = entity.hasTile ? VisualOf(entity.tile.color) : null;
        if (mesh != null && current != null)
        {
            if (current.material != null)
                SetMaterial(mesh, current.material);
            if (animator != null && canPlayAnimation)
                animator.SetTrigger(INIT_CHANGE_COLOR_ANIM_TRIGGER);
        }
        entity.ReplaceTile(data.id, entity.tile.type, data.color, entity.tile.velocityModifier,
            data.effectConfig?.Clone() ?? new TileEffectConfigData(), entity.tile.soundConfig);
        if (animator != null && canPlayAnimation)
            animator.SetTrigger(CHANGE_COLOR_ANIM_TRIGGER);
        if (VisualOf(next) is { sprite: { } sprite } && spriteMesh != null)
            spriteMesh.Sprite = sprite;
        return true;
    }

    /// <summary>
    /// The colour after the tile's own among the board's colours in play, wrapping round; None without any. The
    /// shared list is brought up to the board's colours at each change: a list kept from an earlier board would turn
    /// tiles into colours that are no longer in play.
    /// </summary>
    public static TileColor NextColor(GameContext game, GameEntity? entity)
    {
        if (entity is not { hasTile: true })
            return TileColor.None;
        var colors = availableColors;
        if (game.hasBoardService && game.boardService.instance is { } service)
        {
            colors.Clear();
            colors.AddRange(service.GetBoardAvailableColors()
                .Where(c => c is not (TileColor.Any or TileColor.None or TileColor.Multicolor)).Distinct()
                .OrderBy(c => c, TileColorPriorityComparer.Instance));
        }
        if (colors.Count == 0)
            return TileColor.None;
        int at = colors.IndexOf(entity.tile.color);
        return at < 0 ? colors[0] : colors[(at + 1) % colors.Count];
    }

    /// <summary>The first change-colour tile record of that colour, looked up once per colour and kept.</summary>
    public static TileData? TileDataOf(GameContext game, TileColor color)
    {
        var records = tileDatas;
        if (records.TryGetValue(color, out var found))
            return found;
        if (!availableColors.Contains(color) || !game.hasBoardService || game.boardService.instance is not { } service)
            return null;
        if (service.GetTilesIds(new List<TileType> { TileType.ChangeColor }, new List<TileColor> { color }, null) is not { Count: > 0 } ids
            || service.GetTileData(ids[0]) is not { } data)
            return null;
        records[color] = data;
        return data;
    }

    /// <summary>The look of a colour in play, from its visual configuration, made once per colour and kept.</summary>
    public static ChangeColorData? VisualOf(TileColor color)
    {
        var looks = visualConfigs;
        if (looks.TryGetValue(color, out var found))
            return found;
        if (!availableColors.Contains(color) || Singleton<DataManagerImpl>.instance?.GetTileColorVisualConfigData(color) is not { } visual)
            return null;
        var look = new ChangeColorData
        {
            material = DataResources.Load<Material>(visual.changeColorMaterialResourcePath, nameof(ChangeColorGameTile)),
            sprite = visual.changeColorThumbnail == null ? null : SpriteProvider.instance?.GetThumbnail(visual.changeColorThumbnail),
        };
        looks[color] = look;
        return look;
    }

    private static void SetMaterial(Renderer renderer, Material material)
    {
        if (renderer.SharedMaterials.Count == 0)
            renderer.SharedMaterials.Add(material);
        else
            renderer.SharedMaterials[0] = material;
    }

    private static bool NearVisibleRow(GameContext game, GameEntity tile, int rows) =>
        tile.hasBoardPosition && tile.boardPosition.value.Y >= ActiveBoard.VisibleRow(game) - rows;
}
