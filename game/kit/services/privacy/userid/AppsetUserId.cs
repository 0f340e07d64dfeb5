namespace Ravelo.UserId;

/// <summary>The app-set id; where the device has none, this installation's own identifier (<see cref="InstallId"/>).</summary>
public sealed class AppsetUserId : UserIdBase
{
    public override void Retrieve()
    {
        if (isSet)
            return;
        isDone = false;
        Plugin.GetAppSetId(OnMain(v => { identifierValue = v; isDone = true; isSet = true; }), OnMain(e =>
        {
            Log("appset", "Error: retrieving AppSetId: " + e);
            // A device without an app-set id (a desktop) answers with this installation's own identifier instead.
            identifierValue = InstallId.Value;
            isDone = true;
            isSet = true;
        }));
    }
}
