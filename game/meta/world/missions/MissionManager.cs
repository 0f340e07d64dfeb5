/*
 * Gives access to MissionManagerImpl through the Singleton base, adding no members.
 */
namespace Vantor.Taliq;

public class MissionManager : Singleton<MissionManagerImpl> { }
