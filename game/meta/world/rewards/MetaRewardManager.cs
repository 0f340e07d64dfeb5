/*
 * Exposes the shared MetaRewardManagerImpl through the inherited Singleton instance, adding no
 * members itself.
 */
namespace Vantor.Taliq;

public class MetaRewardManager : Singleton<MetaRewardManagerImpl> { }
