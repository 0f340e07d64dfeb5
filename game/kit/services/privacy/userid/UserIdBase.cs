namespace Ravelo.UserId;

/// <summary>
/// Base of the identifier getters: each listens to its answer and error events of the plugin bridge from its
/// construction until <see cref="Dispose"/>; the bridge delivers them on the main thread.
/// </summary>
public abstract class UserIdBase : IUserIdGettable
{
    protected string identifierValue = "";
    protected bool isDone;
    protected bool isSet;

    public bool IsSet => isSet;
    public string Value => identifierValue;
    public bool IsDone => isDone;

    protected static UserIdAndroidPluginManager Bridge => UserIdAndroidPluginManager.Instance;

    public abstract void Retrieve();

    public abstract void Dispose();

    protected void Log(string name, string message) => RvLogger.Log("UserIdGetter " + name + ": " + message);
}
