using Vantor.Taliq;

namespace Vantor.Korv;

public partial class GameplayGameMode
{
    /// <summary>The mission look-ups, forced at every level start; the meta missions started at the splash keep
    /// counting here through their progression controllers.</summary>
    partial void initMissionManagers() => Singleton<MissionManagerImpl>.instance?.Init(true);
}
