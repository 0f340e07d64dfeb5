namespace Vantor.Taliq;

/// <summary>The companion through which the store manager is reached.</summary>
public class StoreManager : Singleton<StoreManagerImpl>
{
}
