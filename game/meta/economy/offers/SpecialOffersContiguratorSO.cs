namespace Vantor.Taliq;

/// <summary>A settings asset holding one special-offer set, for authoring; nothing reads it.</summary>
public class SpecialOffersContiguratorSO
{
    public RemoteSpecialOfferData RemoteSpecialOffer = new();
}
