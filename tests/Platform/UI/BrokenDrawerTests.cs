/*
 * Puts an element that throws while drawing ahead of a sound panel, and checks that frames still
 * hold commands and the error is logged once.
 */
using System.Numerics;
using Platform.Diagnostics;
using Platform.UI;

namespace Tests.Platform.UI;

public class BrokenDrawerTests
{
    private sealed class BrokenGraphic : Graphic
    {
        protected internal override void Populate(UIDrawContext context) => throw new InvalidOperationException("cannot draw");
    }

    [Fact]
    public void ABrokenElementIsLoggedOnceAndTheRestStillDraws()
    {
        using var ui = new UiFixture();
        ui.Node("broken").GameObject.AddComponent<BrokenGraphic>();
        ui.Panel("panel", Vector2.Zero, new Vector2(100, 100));
        using var log = Log.Capture();

        // Several frames are needed: logging per frame would give three messages, not one.
        ui.Host.StepFrames(3);

        Assert.NotEqual(0, ui.Host.LastFrame.Count);
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("cannot draw"));
    }
}
