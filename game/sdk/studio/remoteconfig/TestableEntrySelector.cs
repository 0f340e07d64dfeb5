using Platform.Core;

namespace OndrelSDK.Experiments;

/// <summary>Shows the entries of one style and hides the others; with no match, the first entry shows.</summary>
public class TestableEntrySelector : Behaviour
{
    public List<TestableEntry> entries = new();

    public void Init(string style)
    {
        if (entries.Count == 0)
        {
            Vantor.Debug.LogWarning("[TestableEntrySelector][Init] Entries list is empty");
            return;
        }
        bool any = false;
        foreach (var e in entries)
        {
            bool match = e.styleName == style;
            any |= match;
            if (e.target) e.target!.SetActive(match);
        }
        if (!any && entries[0].target)
            entries[0].target!.SetActive(true);
    }
}
