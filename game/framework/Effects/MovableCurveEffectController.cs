using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A destroyed colour's trail flying across the board between two given points.</summary>
public class MovableCurveEffectController : CurveMotionEffectController
{
    public GameObject? trailPrefab;
    public TileColor targetColor;

    public void SetData(Vector3 start, Vector3 target, TileColor color)
    {
        startingPosition = start;
        targetPosition = target;
        targetColor = color;
    }

    /// <summary>The colour's destroy trail look: the template at the colour's visual record's path gives the
    /// trail its tint; without a record or template the trail keeps its own.</summary>
    private void TintTrail(GameObject trail)
    {
        var path = Singleton<DataManagerImpl>.instance?.GetTileColorVisualConfigData(targetColor)?.destroyColorMaterialResourcePath;
        var look = string.IsNullOrEmpty(path) ? null : Engine.Current.Resources.Load<SpriteRenderer>(path);
        if (look == null)
            return;
        foreach (var renderer in trail.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.Color = look.Color;
    }

    public override Vector3 getTargetPosition() => targetPosition;

    public override Vector3 getStartingPosition() => startingPosition;

    protected override void startEffect(Vector3 target)
    {
        if (trailPrefab != null)
            TintTrail(Instantiate(trailPrefab, Transform));
        base.startEffect(target);
    }
}
