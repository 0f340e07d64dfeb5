namespace Vantor.Taliq;

/// <summary>The companion through which the item manager is reached.</summary>
public class ItemManager : Singleton<ItemManagerImpl>
{
}
