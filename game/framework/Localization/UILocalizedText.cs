using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>Shows the localised text of <see cref="localizedKey"/> on a label (its own object's label when
/// <see cref="text"/> is unset): when it starts and on every <see cref="Refresh"/>.</summary>
public class UILocalizedText : UIController
{
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.LocalizationKeyData), false)] public string localizedKey = "";
    public Text? text;

    protected override void Start() => Apply();

    public override void Refresh()
    {
        base.Refresh();
        Apply();
    }

    /// <summary>Stores the key; the label changes on the next <see cref="Refresh"/>.</summary>
    public void SetData(string key) => localizedKey = key ?? "";

    private void Apply()
    {
        var label = text != null ? text : GetComponent<Text>();
        if (label == null)
            return;
        Singleton<LocalizationManagerImpl>.instance?.ChangeTextValueByKey(localizedKey, null, label);
    }
}
