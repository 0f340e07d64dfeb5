/*
 * Supplies the helpers that popup and game mode tests share: a popup and a mode that expose what
 * happened to them, and a ready engine with a popup manager. PopUpFixture registers one inactive
 * template per kind, gives the manager matching records, initialises it and runs a frame. Tests
 * then open popups through Manager, advance time with Seconds and read the result from Top and
 * Stack.
 */
using Platform.Core;
using Vantor;
using Vantor.Common;
using Vantor.Common.UI;

namespace Tests.framework.UI;

/// <summary>A popup that records what it was given and when it appeared and disappeared.</summary>
public sealed class TestPopUp : UIPopUpController
{
    /// <summary>
    /// One entry per setData call, in order and with nulls kept, so the count also tells how often
    /// data was set.
    /// </summary>
    public readonly List<object?> DataSeen = new();
    public int InitActionsRuns;
    public int VisibilityOff;

    public override void setData(object? data) => DataSeen.Add(data);

    protected override void InitActions(bool forceInit)
    {
        InitActionsRuns++;
        base.InitActions(forceInit);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        // Counts only the calls that hide, after the base class has handled them.
        if (!visible)
            VisibilityOff++;
    }
}

public sealed class TestGameMode : GameMode
{
    /// <summary>
    /// Read when Start runs, so a test that wants to start the mode itself clears it right after
    /// adding the component.
    /// </summary>
    public bool StartOnStart = true;

    protected override void LoadControllers() { }

    protected override void InitControllers() { }

    protected override void Start()
    {
        if (StartOnStart)
            StartGameMode();
    }
}

/// <summary>A headless engine with popup templates for a few kinds and an initialised popup manager.</summary>
public sealed class PopUpFixture : IDisposable
{
    public static readonly PopUpType[] Kinds = { PopUpType.Main, PopUpType.Pause, PopUpType.Settings, PopUpType.Store };

    public PopUpFixture()
    {
        Host = new HeadlessHost();
        var records = new List<PopUpData>();
        foreach (var kind in Kinds)
        {
            var path = "UI/PopUps/Test" + kind;
            var captured = kind;
            Host.Engine.Resources.RegisterTemplate(path, () =>
            {
                var go = new GameObject("PopUp" + captured);
                // The popup type matches the kind in the record below, which ties the built popup
                // to its record.
                go.AddComponent<TestPopUp>().popUpType = captured;
                go.SetActive(false);
                return go;
            });
            records.Add(new PopUpData { id = "Test" + kind, popUpType = kind, resourcePath = path });
        }
        Manager = Singleton<PopUpManagerImpl>.instance!;
        Manager.UIPopUps = records;
        Manager.Init(true);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public PopUpManagerImpl Manager { get; }

    public void Seconds(float seconds, float frame = 0.05f)
    {
        // The tolerance keeps float rounding from adding a frame: 0.6 s at 0.05 gives 12 steps.
        // The frame must be positive, or the loop would not end.
        for (float t = 0; t < seconds - 1e-4f; t += frame)
            Host.Step(frame);
    }

    /// <summary>
    /// Null when the manager returns no controller or one that is not a TestPopUp.
    /// </summary>
    public TestPopUp? Top => Manager.getPreviousPopUpController() as TestPopUp;

    public PopUpType[] Stack => Manager.Queue.Select(p => p.popUpType).ToArray();

    public void Dispose() => Host.Dispose();
}
