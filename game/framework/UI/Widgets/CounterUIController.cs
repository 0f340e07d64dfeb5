using Platform.UI;
using Vantor.Korv;

namespace Vantor.Common.UI;

/// <summary>An icon with a value text. The owner sets the data and refreshes.</summary>
public class CounterUIController : UIController
{
    public const string ICON_ATLAS = "home";
    public const string AD_ICON = "ui_home_button_video";
    public const string SOFT_COIN_ICON = "ui_home_coin";

    public UICounterType counterType;
    public string counterValue = "";
    public Image? counterImage;
    public Text? counterText;
    public Text? counterTextMesh;

    /// <summary>Keeps kind and value; <paramref name="changeColor"/> is accepted and not used.</summary>
    public virtual void SetData(UICounterType counterType, string counterValue, bool changeColor = false)
    {
        this.counterType = counterType;
        this.counterValue = counterValue ?? "";
    }

    protected override void InitControllers() => Refresh();

    /// <summary>Writes a whole number into <paramref name="counter"/> (when there is one) and initialises it with
    /// force or refreshes it.</summary>
    public static void Show(CounterUIController? counter, UICounterType kind, int value, bool init)
    {
        if (counter == null)
            return;
        counter.SetData(kind, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (init)
            counter.Init(true);
        else
            counter.Refresh();
    }

    public override void Refresh()
    {
        if (counterImage != null)
            counterImage.OverrideSprite = IconOf(counterType) ?? counterImage.Sprite;
        if (counterText != null)
            counterText.Value = counterValue;
        if (counterTextMesh != null)
            counterTextMesh.Value = counterValue;
    }

    private static Platform.Drawing.Sprite? IconOf(UICounterType kind)
    {
        string? name = kind switch
        {
            UICounterType.Ad => AD_ICON,
            UICounterType.SoftCoin => SOFT_COIN_ICON,
            _ => null,
        };
        return name == null ? null : Singleton<SpriteProviderImpl>.instance?.GetAtlasSprite(ICON_ATLAS, name);
    }
}
