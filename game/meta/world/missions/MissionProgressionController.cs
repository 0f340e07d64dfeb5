using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// Base of the mission progression controllers: scene components on the meta-mission manager's persistent object
/// that listen to one or two game events while enabled and add progress to the player's active missions of their
/// categories. They only add progress; the player manager stores it, stamps completion and saves later.
/// </summary>
public abstract class MissionProgressionController : Behaviour
{
    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void OnEnable() => BindEvents();

    protected override void OnDisable() => UnBindEvents();

    /// <summary>Subscribes with <c>Listen</c> while enabling, so the handlers end when the component is disabled.</summary>
    protected virtual void BindEvents() { }

    protected virtual void UnBindEvents() { }

    /// <summary>The active missions (meta missions in order, then the daily quest) whose definition has the category.</summary>
    public virtual List<PlayerMetaMissionData> ActiveMissionsOfType(string category)
    {
        var result = new List<PlayerMetaMissionData>();
        var missions = Singleton<MetaMissionManagerImpl>.instance;
        foreach (var mission in Players?.GetCurrentPlayerAllActiveMetaMissions() ?? new List<PlayerMetaMissionData>())
            if (missions?.GetMetaMissionData(mission.id) is { } definition && definition.categoryId == category)
                result.Add(mission);
        return result;
    }

    /// <summary>Forwards the amount once per active mission with that id; nothing is saved here.</summary>
    public virtual void AddMissionProgression(string missionId, float amount)
    {
        var players = Players;
        if (players is null)
            return;
        foreach (var mission in players.GetCurrentPlayerAllActiveMetaMissions())
            if (mission.id == missionId)
                players.AddCurrentPlayerMetaMissionProgression(missionId, amount, false);
    }

    public virtual List<AchievementsData> GetAchievementsOfType(string category) =>
        Singleton<DataManagerImpl>.instance?.GetAllAchievements()?.Where(a => a is not null && a.categoryId == category).Select(a => a!).ToList()
        ?? new List<AchievementsData>();

    /// <summary>Every active mission of the category gains the amount.</summary>
    protected void AddToAll(string category, float amount)
    {
        foreach (var mission in ActiveMissionsOfType(category))
            AddMissionProgression(mission.id, amount);
    }

    /// <summary>The target of the first token of the definition's first tier; null without one.</summary>
    protected static MissionTokensData? FirstToken(string missionId) =>
        Singleton<MetaMissionManagerImpl>.instance?.GetMetaMissionData(missionId) is { id.Length: > 0 } definition
            ? definition.missionTiers.FirstOrDefault()?.missionTokens?.FirstOrDefault()
            : null;
}
