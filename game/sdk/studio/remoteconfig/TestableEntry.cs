using Platform.Core;

namespace OndrelSDK.Experiments;

/// <summary>One style variant of a scene part.</summary>
public sealed class TestableEntry
{
    public string styleName = "";
    public GameObject? target;

    public string Style => styleName;

    public GameObject? Target => target;
}
