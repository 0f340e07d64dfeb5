namespace Vantor.Common.UI;

/// <summary>The star chest of the home screen; the "Chest" missions count its openings.</summary>
public class StarMissionUIController : UIController
{
    /// <summary>A star chest was opened.</summary>
#pragma warning disable CS0067 // raised by the star chest when it opens
    public static event Action? OnChestOpen;
#pragma warning restore CS0067
}
