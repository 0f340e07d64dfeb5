namespace Ravelo;

/// <summary>Which of the kit's services stay off: simple class names, compared exactly.</summary>
public sealed class SingletonMonolessSettings : SerializableSettings<SingletonMonolessSettings>
{
    public string[] controllersDisabled = [];
}
