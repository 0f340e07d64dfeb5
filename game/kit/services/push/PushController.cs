namespace Ravelo;

/// <summary>The kit's push service: cancels the plan while the app has focus and plans again when it loses it.</summary>
public sealed class PushController : SingletonMonoless<PushController>
{
    public IPushController? notifications;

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
