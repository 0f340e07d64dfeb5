using Vantor.Common;

namespace App.Scenes.FrameworkDemo;

/// <summary>The demonstration scenes' game mode: starts with its scene, which is what lets the loading screen go.</summary>
internal sealed class DemoGameMode : GameMode
{
    protected override void LoadControllers() { }

    protected override void InitControllers() { }

    protected override void Start()
    {
        Init(true);
        StartGameMode();
    }
}
