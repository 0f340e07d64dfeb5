using Platform.UI;
using Vantor.Common;

namespace HexKitchen.Demo.FrameworkDemo;

/// <summary>The demonstration scenes' game mode: starts with its scene, which is what lets the loading screen go.</summary>
internal sealed class DemoGameMode : GameMode
{
    /// <summary>The scene canvas's pointer input. Input goes off through it rather than through an input
    /// object: the demonstration has none apart from its canvas, and hiding the canvas blanks the screen
    /// until the loading screen comes up.</summary>
    public GraphicRaycaster? raycaster;

    protected override void LoadControllers() { }

    protected override void InitControllers() { }

    public override void EnableInput(bool enable)
    {
        if (raycaster != null)
            raycaster.Enabled = enable;
    }

    protected override void Start()
    {
        Init(true);
        StartGameMode();
    }
}
