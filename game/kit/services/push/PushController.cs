namespace Ravelo;

/// <summary>The kit's push service: cancels the plan while the app has focus and plans again when it loses it.</summary>
public sealed class PushController : SingletonMonoless<PushController>
{
    public IPushController? notifications;

    // Permission-request thresholds kept with the service; nothing reads them.
    public int _checkRequestCountRequiredDefault = 1;
    public float _checkRequestTimeRequiredDefault;
    public bool isTriggerPermissionOnStartDefault = true;

    internal override void OnCreate()
    {
        var android = new PushControllerAndroid();
        android.Initialize();
        notifications = android;
    }

    internal override void OnFocusChange(bool hasFocus)
    {
        if (hasFocus)
            notifications?.Clean();
        else
            notifications?.Schedulle();
    }

    internal override void OnServiceDispose() => notifications?.Dispose();
}
