using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Korv;

namespace Vantor.Common.UI;

/// <summary>Shows the worth of every destroyed tile that scored as a number, in the tile's colour, floating over
/// the place the tile was. The widget covers the screen, so its anchors are viewport coordinates.</summary>
public class ScoreEffectsUIController : UIController, ITileDestroyListener
{
    public ScoreEffectUIController? defaultEffectPrefab;
    public ScoreEffectUIController? blueEffectPrefab;
    public ScoreEffectUIController? greenEffectPrefab;
    public ScoreEffectUIController? purpleEffectPrefab;
    public ScoreEffectUIController? redEffectPrefab;
    public ScoreEffectUIController? yellowEffectPrefab;
    /// <summary>Seconds between a tile's destruction and its number.</summary>
    public float delay;
    private GameEntity? _entity;
    private Camera? _camera;

    protected override void Start()
    {
        _entity = Contexts.sharedInstance.game.CreateEntity();
        _entity.AddTileDestroyListener(this);
        _camera = Camera.Main;
    }

    public void OnTileDestroy(GameEntity entity, GameEntity tileEntity, bool withEffect)
    {
        // A tile worth nothing scored nothing: the score manager pays no score for it either.
        if (tileEntity is not { hasTile: true, hasTileScore: true } || tileEntity.tileScore.amount <= 0)
            return;
        Vector3 position;
        if (tileEntity.hasPosition)
            position = tileEntity.position.value;
        else if (tileEntity.hasView && tileEntity.view.instance is { } view)
            position = view.Position;
        else
            position = Vector3.Zero;
        StartCoroutine(Spawn(tileEntity.tile.color, tileEntity.tileScore.amount, position));
    }

    public ScoreEffectUIController? GetEffectByColor(TileColor tileColor) => tileColor switch
    {
        TileColor.Red => redEffectPrefab,
        TileColor.Blue => blueEffectPrefab,
        TileColor.Green => greenEffectPrefab,
        TileColor.Yellow => yellowEffectPrefab,
        TileColor.Purple => purpleEffectPrefab,
        _ => defaultEffectPrefab,
    };

    private IEnumerator Spawn(TileColor color, float score, Vector3 position)
    {
        if (delay > 0)
            yield return new WaitForSeconds(delay);
        var template = GetEffectByColor(color);
        if (template == null)
            yield break;
        var point = ViewportPoint(position);
        var effect = Instantiate(template, Transform);
        if (effect.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            var half = (rect.AnchorMax - rect.AnchorMin) / 2;
            var centre = new Vector2(point.X, point.Y);
            rect.AnchorMin = centre - half;
            rect.AnchorMax = centre + half;
        }
        effect.GameObject.SetActive(true);
        effect.SetData(score);
        effect.Init(true);
    }

    /// <summary>The point of the screen, from (0, 0) at the bottom left to (1, 1) at the top right, over which the
    /// world position appears.</summary>
    private Vector3 ViewportPoint(Vector3 world)
    {
        if (_camera == null || _camera.IsDestroyed)
            _camera = Camera.Main;
        var screenSize = Engine.Current.Screen;
        if (_camera == null || screenSize.Width <= 0 || screenSize.Height <= 0)
            return Vector3.Zero;
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector3(screen.X / screenSize.Width, screen.Y / screenSize.Height, screen.Z);
    }
}

/// <summary>One floating number; it removes itself after <see cref="timeToDestroy"/> seconds.</summary>
public class ScoreEffectUIController : UIController
{
    public Text? text;
    public float timeToDestroy = 2;
    public float timeCounter;
    public float score;

    public void SetData(float score) => this.score = score;

    protected override void InitControllers()
    {
        Refresh();
        Destroy(GameObject, timeToDestroy);
    }

    public override void Refresh()
    {
        if (text != null)
            text.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
