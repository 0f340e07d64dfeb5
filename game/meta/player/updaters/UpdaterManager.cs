/*
 * Exposes UpdaterManagerImpl through Singleton and adds nothing of its own.
 */
namespace Vantor.Taliq;

public class UpdaterManager : Singleton<UpdaterManagerImpl>
{
}
