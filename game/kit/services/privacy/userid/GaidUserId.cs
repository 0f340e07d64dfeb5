namespace Ravelo.UserId;

public sealed class GaidUserId : UserIdBase
{
    public GaidUserId()
    {
        Bridge.OnSubmitGaid += OnValue;
        Bridge.OnSubmitGaidError += OnError;
    }

    public override void Retrieve()
    {
        if (isSet)
            return;
        isDone = false;
        UserIdAndroidPluginManager.GetGaid();
    }

    private void OnValue(string value)
    {
        identifierValue = value;
        isDone = true;
        isSet = true;
    }

    private void OnError(string error)
    {
        Log("gaid", "Error retrieving gaid: " + error);
        isDone = true;
        isSet = false;
    }

    public override void Dispose()
    {
        Bridge.OnSubmitGaid -= OnValue;
        Bridge.OnSubmitGaidError -= OnError;
    }
}
