using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// A recipe's progress bar: the levels completed in the player's record of the recipe's map, out of three (a
/// record without levels shows 0/0 and no fill). A fill effect refreshes it each frame for its duration and then
/// raises <see cref="OnFillEffectFinished"/>, heard by every recipe row. Main thread only.
/// </summary>
public class RecipeBarUIController : UIController
{
    /// <summary>The number of levels a recipe's map counts towards, whatever the map holds.</summary>
    public const int MaxLevels = 3;

    public static event Action? OnFillEffectFinished;

    public Text? progresionText;
    public Image? progresionBarImage;
    public RecipeData? data;

    protected float _effectTime;
    protected float _currentEffectTime;
    protected bool _isShowingEffect;
    protected bool _isreadyToUnlock;
    protected bool _isInitialFill;
    /// <summary>A maximum a counter could show after a fill; nothing sets it, and the counter ends on the record's own
    /// progress instead.</summary>
    protected float _maxDiffAux;

    public bool IsShowingEffect => _isShowingEffect;

    public void SetData(RecipeData? data, bool readyToUnlock, bool isInitialFill)
    {
        this.data = data;
        _isreadyToUnlock = readyToUnlock;
        _isInitialFill = isInitialFill;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    /// <summary>The completed levels and the maximum of the recipe's map record, as the counter shows them.</summary>
    public static (int Completed, int Maximum) Progress(RecipeData? recipe)
    {
        if (recipe is null || string.IsNullOrEmpty(recipe.mapId))
            return (0, 0);
        var record = PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(recipe.mapId);
        int completed = record?.levels?.Count(l => l is not null && l.isCompleted) ?? 0;
        int maximum = record?.levels is { Count: > 0 } ? MaxLevels : 0;
        return (completed, maximum);
    }

    public override void Refresh()
    {
        base.Refresh();
        var (completed, maximum) = Progress(data);
        if (progresionText != null)
            progresionText.Value = completed.ToString(CultureInfo.InvariantCulture) + "/" + maximum.ToString(CultureInfo.InvariantCulture);
        if (progresionBarImage != null)
            progresionBarImage.FillAmount = maximum > 0 ? Math.Clamp((float)completed / maximum, 0, 1) : 0;
    }

    public void startFillEffect(float duration) => StartEffect(duration);

    public void startInitialFillEffect(float duration) => StartEffect(duration);

    private void StartEffect(float duration)
    {
        _effectTime = duration;
        _currentEffectTime = duration;
        _isShowingEffect = true;
        UISounds.PlaySound("RecipeBarFill");
    }

    protected override void Update()
    {
        base.Update();
        if (!_isShowingEffect)
            return;
        _currentEffectTime -= Engine.Current.Time.DeltaTime;
        if (_currentEffectTime >= 0)
        {
            Refresh();
            return;
        }
        _isShowingEffect = false;
        _isInitialFill = false;
        _currentEffectTime = 0;
        OnFillEffectFinished?.Invoke();
        // The counter ends on the record's own progress after either fill.
        Refresh();
    }
}
