using Vantor.Taliq;

namespace Vantor.Korv;

public partial class GameplayGameMode
{
    /// <summary>The moves left when a level was won; the "Movements" missions listen to it. Nothing raises it yet.</summary>
#pragma warning disable CS0067
    public static event Action<int>? OnLevelCompletedRestMoves;
#pragma warning restore CS0067

    /// <summary>The mission look-ups, forced at every level start; the meta missions started at the splash keep
    /// counting here through their progression controllers.</summary>
    partial void initMissionManagers() => Singleton<MissionManagerImpl>.instance?.Init(true);
}
