namespace Vantor.Taliq;

/// <summary>The companion through which the in-app purchase service is reached.</summary>
public class ShopManager : Singleton<ShopManagerImpl>
{
}
