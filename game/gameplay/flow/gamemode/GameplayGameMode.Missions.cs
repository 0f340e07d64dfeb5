using Vantor.Taliq;

namespace Vantor.Korv;

public partial class GameplayGameMode
{
    /// <summary>The meta missions (once per run: the splash usually started them, and their progression controllers
    /// keep counting here), then the mission look-ups, forced at every level start.</summary>
    partial void initMissionManagers()
    {
        Singleton<MetaMissionManagerImpl>.instance?.Init(false);
        Singleton<MissionManagerImpl>.instance?.Init(true);
    }
}
