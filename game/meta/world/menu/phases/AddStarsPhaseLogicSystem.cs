using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>Phase "AddStars": after a first completion whose star reward is not waiting yet, the menu shows the star
/// reward, whose end finishes the phase; otherwise the phase finishes at once. Without a star-reward popup in
/// this build the phase finishes at once as well.</summary>
public sealed class AddStarsPhaseLogicSystem : MenuPhaseLogicSystem
{
    public const string PREF_STAR_REWARD_ALREADY_SHOWED = "star_reward_already_showed";

    public AddStarsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "AddStars";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        bool completed = PlayerManager.instance?.Results.isLevelCompleted ?? false;
        bool waiting = Engine.Current.Preferences.GetInt(PREF_STAR_REWARD_ALREADY_SHOWED, -1) >= 1;
        if (completed && !waiting && Singleton<PopUpManagerImpl>.instance?.HasPopUp(PopUpType.AddStars) == true && MenuPhases.GameMode is { } mode)
            mode.ShowStars();
        else
            MetaGameContextExtension.CreateAddStarsPhaseFinishCommand(_contexts.metaGame);
    }
}

/// <summary>The star reward has ended: the phase "AddStars" finishes.</summary>
public sealed class AddStarsFinishedPhaseLogicSystem : MetaGameCommandFinishedSystem
{
    public AddStarsFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, MetaGameMatcher.AddStarsPhaseFinish)
    {
    }
}
