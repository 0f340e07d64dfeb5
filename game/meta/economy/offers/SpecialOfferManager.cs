namespace Vantor.Taliq;

/// <summary>The companion through which the special-offer manager is reached.</summary>
public class SpecialOfferManager : Singleton<SpecialOfferManagerImpl>
{
}
