namespace Vantor.Common.UI;

/// <summary>
/// The story of the missions unlocked: showing it hands the player the first mission; its last step opens the
/// current level's information and ends the story. Main thread only.
/// </summary>
public class StoryUnlockMissionsPopUpController : StoryUIPopUpController
{
    public const string FIRST_MISSION_ID = "Collect_Red_20";
    public const string FIRST_MISSION_TIER_ID = "Red20";

    protected override bool PlaysCloseSound => true;

    public override void Show()
    {
        base.Show();
        ActivateMission();
    }

    public void ActivateMission()
    {
        if (Vantor.Taliq.PlayerManager.instance is { } players)
            players.AddPlayerMetaMission(FIRST_MISSION_ID, players.currentPlayerId, FIRST_MISSION_TIER_ID, -1, true);
    }

    public void OpenLevelInfo()
    {
        StartCoroutine(OpenLevelCoroutine(CurrentLevelId));
        NextStep();
    }

    /// <summary>Control of the story's button: the next step's text while there is one, then the level's information.</summary>
    public void Continue()
    {
        if (_currentStepIndex < (_data?.steps.Count ?? 0))
            NextStep();
        else
            OpenLevelInfo();
    }
}
