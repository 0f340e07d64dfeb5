using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A page-turning book: of its <see cref="Pages"/> only the current one is shown. A turn folds the current page
/// away (its width shrinks to nothing about its spine) and unfolds the next one, over
/// <see cref="FlipDuration"/> real seconds; <see cref="OnFlip"/> is told the new page when the turn starts.
/// A turn asked for while one is running finishes the running one at once first.
/// </summary>
public sealed class Book : Behaviour
{
    private int _from = -1, _to = -1;
    private float _elapsed;

    public List<RectTransform> Pages { get; } = new();
    public int CurrentPage { get; private set; }
    public float FlipDuration { get; set; } = 0.35f;
    public bool IsFlipping => _to >= 0;
    public UIEvent<int> OnFlip { get; private set; } = new();

    /// <summary>Shows <paramref name="page"/> (clamped) and hides the others, without a turn.</summary>
    public void Init(int page = 0)
    {
        Finish();
        CurrentPage = Pages.Count == 0 ? 0 : Math.Clamp(page, 0, Pages.Count - 1);
        for (int i = 0; i < Pages.Count; i++)
        {
            if (!Pages[i].IsAlive) continue;
            Pages[i].GameObject.SetActive(i == CurrentPage);
            SetFold(Pages[i], 1);
        }
    }

    /// <summary>Turns to the next page; false on the last page.</summary>
    public bool FlipRight() => TurnTo(CurrentPage + 1);

    /// <summary>Turns to the previous page; false on the first page.</summary>
    public bool FlipLeft() => TurnTo(CurrentPage - 1);

    private bool TurnTo(int page)
    {
        Finish();
        if (page < 0 || page >= Pages.Count || page == CurrentPage)
            return false;
        _from = CurrentPage;
        _to = page;
        _elapsed = 0;
        CurrentPage = page;
        if (FlipDuration <= 0)
            Finish();
        OnFlip.Invoke(page);
        return true;
    }

    protected override void Update()
    {
        if (!IsFlipping) return;
        _elapsed += GameObject.Engine.Time.UnscaledDeltaTime;
        float t = Math.Clamp(_elapsed / FlipDuration, 0, 1);
        var from = Pages[_from];
        var to = Pages[_to];
        if (t < 0.5f)
        {
            SetFold(from, 1 - t * 2);
        }
        else
        {
            if (from.IsAlive && from.GameObject.ActiveSelf) from.GameObject.SetActive(false);
            if (to.IsAlive && !to.GameObject.ActiveSelf) to.GameObject.SetActive(true);
            SetFold(to, t * 2 - 1);
        }
        if (t >= 1) Finish();
    }

    private void Finish()
    {
        if (!IsFlipping) return;
        if (Pages[_from].IsAlive) { Pages[_from].GameObject.SetActive(false); SetFold(Pages[_from], 1); }
        if (Pages[_to].IsAlive) { Pages[_to].GameObject.SetActive(true); SetFold(Pages[_to], 1); }
        _from = _to = -1;
    }

    private static void SetFold(RectTransform page, float amount)
    {
        if (!page.IsAlive) return;
        var s = page.Transform.LocalScale;
        page.Transform.LocalScale = new Vector3(MathF.Max(amount, 0.001f), s.Y, s.Z);
    }
}
