using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>A popup that closes itself once it has been shown for <see cref="autoHideTime"/> game seconds.
/// <see cref="SkipTime"/> runs the whole game ten times faster until the popup goes away.</summary>
public class AutoHideUIPopUpController : UIPopUpController
{
    public const float SKIP_TIME_SCALE = 10f;

    public float autoHideTime;
    public float currentShowTime;

    private bool _skipping;

    public override void setData(object? data) { }

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        base.ShowActions();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsShowed)
            return;
        if (currentShowTime >= autoHideTime)
        {
            currentShowTime = 0f;
            Close(false);
        }
        else
        {
            currentShowTime += Time.DeltaTime;
        }
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        RestoreTimeScale();
        base.Close(clearQueue);
    }

    public override void Hide()
    {
        RestoreTimeScale();
        base.Hide();
    }

    public virtual void SkipTime()
    {
        _skipping = true;
        Time.TimeScale = SKIP_TIME_SCALE;
    }

    protected override void OnDisable()
    {
        RestoreTimeScale();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        RestoreTimeScale();
        base.OnDestroy();
    }

    /// <summary>Every way out of the popup (close, hide, deactivation, destruction) ends the fast-forward.</summary>
    private void RestoreTimeScale()
    {
        if (!_skipping)
            return;
        _skipping = false;
        Time.TimeScale = 1f;
    }
}
