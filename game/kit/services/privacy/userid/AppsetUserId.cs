namespace Ravelo.UserId;

public sealed class AppsetUserId : UserIdBase
{
    public override void Retrieve()
    {
        if (isSet)
            return;
        isDone = false;
        Plugin.GetAppSetId(OnMain(v => { identifierValue = v; isDone = true; isSet = true; }),
            OnMain(e => { Log("appset", "Error: retrieving AppSetId: " + e); isDone = true; isSet = false; }));
    }
}
