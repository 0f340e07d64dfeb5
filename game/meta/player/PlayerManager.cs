/*
 * Gives access to the shared PlayerManagerImpl through the inherited static instance.
 */
namespace Vantor.Taliq;

public class PlayerManager : Singleton<PlayerManagerImpl> { }
