/*
 * Checks the single text a ProductUIController writes when the amount and the name share one
 * label. The slot is built by hand on a headless screen, its switches are set first, and then
 * SetData and Init fill the text that is compared.
 */
using Platform.UI;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;

namespace Tests.ui.gameplay;

/// <summary>A product slot without its own amount label writes the amount, a space and the name in one text.</summary>
public sealed class ProductSlotTests
{
    /// <summary>
    /// The space stays even when no name follows, so a hidden or empty name gives "3 " or "X3 ".
    /// The unknown key NO_SUCH_NAME comes out as the key itself.
    /// </summary>
    [Theory]
    [InlineData("3", false, true, "", "3 ")]
    [InlineData("3", true, true, "", "X3 ")]
    [InlineData("3", true, false, "NO_SUCH_NAME", "X3 ")]
    [InlineData("3", false, true, "NO_SUCH_NAME", "3 NO_SUCH_NAME")]
    public void TheAmountAndTheNameShareOneTextWithASpaceBetween(string amount, bool useFormatX, bool showName, string nameKey, string expected)
    {
        using var host = new HeadlessHost();
        var (_, screen) = UiKit.Screen("Slot");
        var rect = UiKit.Place("Slot", screen, UiKit.Centre, default, new System.Numerics.Vector2(200, 100));
        var slot = rect.GameObject.AddComponent<ProductUIController>();
        slot.nameText = UiKit.Write(UiKit.Stretch("Name", rect), "", 20, UiKit.Ink);
        slot.useFormatX = useFormatX;
        slot.showName = showName;
        slot.SetData(amount, null, null, nameKey);
        slot.Init(true);
        Assert.Equal(expected, slot.nameText.Value);
    }
}
