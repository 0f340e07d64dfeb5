namespace Ravelo.UserId;

public sealed class GaidUserId : UserIdBase
{
    public override void Retrieve()
    {
        if (isSet)
            return;
        isDone = false;
        Plugin.GetGaid(OnMain(v => { identifierValue = v; isDone = true; isSet = true; }),
            OnMain(e => { Log("gaid", "Error retrieving gaid: " + e); isDone = true; isSet = false; }));
    }
}
