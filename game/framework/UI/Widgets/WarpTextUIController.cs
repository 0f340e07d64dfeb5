using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>Bends the characters of the text on its object along a curve: each is lifted by the curve's value
/// at its place across the text. The bend is worked out again every 0.025 s when the text, the scale or the
/// curve's last key changed.</summary>
public class WarpTextUIController : Behaviour
{
    public const float REFRESH_INTERVAL = 0.025f;

    public Text? m_TextComponent;
    public AnimationCurve VertexCurve = new(new Keyframe(0, 0), new Keyframe(0.25f, 2f), new Keyframe(0.5f, 0),
        new Keyframe(0.75f, 2f), new Keyframe(1, 0));
    public float AngleMultiplier = 1f;
    public float SpeedMultiplier = 1f;
    public float CurveScale = 1f;

    private readonly Dictionary<int, float> _lift = new();

    protected override void Awake()
    {
        m_TextComponent ??= GetComponent<Text>();
        VertexCurve.PreWrapMode = CurveWrapMode.Clamp;
        VertexCurve.PostWrapMode = CurveWrapMode.Clamp;
    }

    protected override void OnEnable() => StartCoroutine(WarpText());

    protected override void OnDisable()
    {
        if (m_TextComponent != null)
            m_TextComponent.CharacterOffset = null;
    }

    private IEnumerator WarpText()
    {
        string? lastText = null;
        float lastScale = float.NaN;
        Keyframe lastKey = default;
        while (true)
        {
            var text = m_TextComponent;
            if (text != null && VertexCurve.Length > 0)
            {
                var key = VertexCurve.Keys[^1];
                if (text.Value != lastText || CurveScale != lastScale || !key.Equals(lastKey))
                {
                    lastText = text.Value;
                    lastScale = CurveScale;
                    lastKey = key;
                    Bend(text);
                }
            }
            yield return new WaitForSeconds(REFRESH_INTERVAL);
        }
    }

    /// <summary>Lift of each visible character, in local units, by its index in the text.</summary>
    public IReadOnlyDictionary<int, float> Lifts => _lift;

    private void Bend(Text text)
    {
        _lift.Clear();
        var characters = text.Layout.Characters;
        if (characters.Count == 0)
        {
            text.CharacterOffset = null;
            return;
        }
        float minX = characters.Min(c => c.Rect.X);
        float maxX = characters.Max(c => c.Rect.X + c.Rect.Width);
        float width = Math.Max(maxX - minX, 1e-5f);
        foreach (var c in characters)
        {
            float place = (c.Rect.X + c.Rect.Width / 2f - minX) / width;
            _lift[c.Index] = VertexCurve.Evaluate(place) * CurveScale;
        }
        text.CharacterOffset = c => _lift.TryGetValue(c.Index, out var y) ? new Vector2(0, y) : Vector2.Zero;
    }
}
