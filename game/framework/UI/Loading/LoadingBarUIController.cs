using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>A progress bar with a percentage text. It only rises; while <see cref="updateInmediately"/> is
/// off it moves towards its target at <see cref="speed"/> fill units per second.</summary>
public class LoadingBarUIController : UIController
{
    public const string FILL_TEXT_FORMAT = "{0} %";

    /// <summary>Closer than this to the target, the bar takes the target exactly.</summary>
    public const float SNAP_DISTANCE = 0.05f;

    public Image? fillBar;
    public Text? fillText;
    public bool updateInmediately = true;
    public float speed = 1f;

    protected float _currentFillAmount;
    protected float _targetFillAmount;

    public float CurrentFillAmount => _currentFillAmount;
    public float TargetFillAmount => _targetFillAmount;

    protected override void InitControllers()
    {
        base.InitControllers();
        _currentFillAmount = 0f;
        _targetFillAmount = 0f;
        Refresh();
    }

    /// <summary>A value above 1 is a percentage; a negative one counts as 0; a value below the target is ignored.</summary>
    public virtual void UpdateBar(float fillAmount)
    {
        if (fillAmount > 1f)
            fillAmount /= 100f;
        if (fillAmount < 0f)
            fillAmount = 0f;
        if (fillAmount > _targetFillAmount)
        {
            _targetFillAmount = fillAmount;
            if (updateInmediately)
                _currentFillAmount = fillAmount;
        }
        Refresh();
    }

    protected override void Update()
    {
        if (updateInmediately || _currentFillAmount == _targetFillAmount)
            return;
        _currentFillAmount = MoveTowards(_currentFillAmount, _targetFillAmount, speed * Time.DeltaTime);
        if (Math.Abs(_targetFillAmount - _currentFillAmount) < SNAP_DISTANCE)
        {
            _currentFillAmount = _targetFillAmount;
            updateInmediately = true;
        }
        Refresh();
    }

    private static float MoveTowards(float current, float target, float step) =>
        Math.Abs(target - current) <= step ? target : current + Math.Sign(target - current) * step;

    public override void Refresh()
    {
        if (fillBar != null)
            fillBar.FillAmount = _currentFillAmount;
        if (fillText != null)
            fillText.Value = string.Format(CultureInfo.InvariantCulture, FILL_TEXT_FORMAT, WholePercent(_currentFillAmount));
    }

    /// <summary>The fill as a whole percentage, rounded down so that only a full bar reads 100; the small margin
    /// keeps a fill such as 0.29, which a float holds as a little less, from reading one lower.</summary>
    public static int WholePercent(float fillAmount) => (int)MathF.Floor(Math.Clamp(fillAmount, 0f, 1f) * 100f + 0.001f);
}
