namespace Ravelo.UserId;

/// <summary>The app-set id; an error leaves the getter done without a value (an earlier value stays in place).</summary>
public sealed class AppsetUserId : UserIdBase
{
    public AppsetUserId()
    {
        Bridge.OnSubmitAppSetId += OnValue;
        Bridge.OnSubmitAppSetIdError += OnError;
    }

    public override void Retrieve()
    {
        if (isSet)
            return;
        isDone = false;
        UserIdAndroidPluginManager.GetAppSetId();
    }

    private void OnValue(string value)
    {
        identifierValue = value;
        isDone = true;
        isSet = true;
    }

    private void OnError(string error)
    {
        Log("appset", "Error: retrieving AppSetId: " + error);
        isDone = true;
        isSet = false;
    }

    public override void Dispose()
    {
        Bridge.OnSubmitAppSetId -= OnValue;
        Bridge.OnSubmitAppSetIdError -= OnError;
    }
}
