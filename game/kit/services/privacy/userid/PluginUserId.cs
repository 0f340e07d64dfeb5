namespace Ravelo.UserId;

/// <summary>A getter asked until it holds a value: an answer stores it; an error leaves the getter done without a
/// value (an earlier value stays in place).</summary>
public abstract class PluginUserId : UserIdBase
{
    private readonly UserIdAndroidPluginManager.Answer _answer;
    private readonly string _name;
    private readonly string _errorText;
    private readonly Action _ask;

    protected PluginUserId(UserIdAndroidPluginManager.Answer answer, string name, string errorText, Action ask)
    {
        _answer = answer;
        _name = name;
        _errorText = errorText;
        _ask = ask;
        Bridge.Listen(_answer, OnValue, OnError, true);
    }

    public override void Retrieve()
    {
        if (isSet)
            return;
        isDone = false;
        _ask();
    }

    private void OnValue(string value)
    {
        identifierValue = value;
        isDone = true;
        isSet = true;
    }

    private void OnError(string error)
    {
        Log(_name, _errorText + error);
        isDone = true;
        isSet = false;
    }

    public override void Dispose() => Bridge.Listen(_answer, OnValue, OnError, false);
}
