using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Phase "ShowTarnelText": the first speech text of the cook for the player's current level that was not
/// shown on this device before is marked shown (the cook's avatar, when the menu has one, says it); the phase
/// finishes at once.</summary>
public sealed class ShowTarnelTextPhaseLogicSystem : MenuPhaseLogicSystem
{
    public const string PREF_CHEST_TEXT = "CHEST_TEXT_";

    public ShowTarnelTextPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowTarnelText";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        string level = PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
        var preferences = Engine.Current.Preferences;
        foreach (var text in Singleton<DataManagerImpl>.instance?.GetTarnelText() ?? new())
        {
            if (text is null || text.minLevel != level || preferences.GetInt(PREF_CHEST_TEXT + text.id, 0) != 0)
                continue;
            MenuPhases.GameMode?.ShowCharacterText(text);
            preferences.SetInt(PREF_CHEST_TEXT + text.id, 1);
            break;
        }
        FinishCurrentPhase();
    }
}
