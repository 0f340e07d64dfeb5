/*
 * Gives the rest of the game its singleton access to the shooter manager.
 */
namespace Vantor.Korv;

public class ShooterManager : Singleton<ShooterManagerImpl> { }
