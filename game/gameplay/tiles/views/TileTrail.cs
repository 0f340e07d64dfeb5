using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>The trail behind a shot tile: once the tile lets it go it fades where it is and removes itself.</summary>
public class TileTrail : Behaviour
{
    public float fadeTime = 0.3f;
    /// <summary>Fades from the start, also while attached (a landing puff).</summary>
    public bool fadeAlways;
    private float _left = -1f;

    protected override void Update()
    {
        if (Transform.Parent != null && !fadeAlways)
            return;
        if (_left < 0f)
            _left = fadeTime;
        _left -= Time.DeltaTime;
        foreach (var renderer in GameObject.GetComponentsInChildren<ShapeRenderer>())
        {
            float alpha = MathF.Max(0f, _left / fadeTime) * 0.6f;
            renderer.Color = renderer.Color with { A = MathF.Min(renderer.Color.A, alpha) };
            renderer.OutlineColor = renderer.OutlineColor with { A = MathF.Min(renderer.OutlineColor.A, alpha) };
        }
        if (_left <= 0f)
            Destroy(GameObject);
    }
}
