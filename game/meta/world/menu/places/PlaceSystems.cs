using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>"PlaceSystems": the place on show is made when the place phase asks for it; its items come in, take
/// their skins and follow their upgrades.</summary>
public sealed class PlaceSystems : Feature
{
    public PlaceSystems(Contexts contexts, string name = "PlaceSystems") : base(name)
    {
        Add(new PlaceInitializeSystem(contexts));
        Add(new PlaceInitializationSystem(contexts));
        Add(new ItemInitializeSystem(contexts));
        Add(new PlaceAddItemSystem(contexts));
        Add(new ItemPendingUnlockCheckSystem(contexts));
        Add(new SkinInitializeSystem(contexts));
        Add(new ItemUpgradeStartSystem(contexts));
        Add(new ItemPendingUnlockStartSystem(contexts));
        Add(new ItemPendingUnlockFinishedSystem(contexts));
        Add(new ItemUpgradeFinishSystem(contexts));
        Add(new ItemUpgradeSystem(contexts));
        Add(new ItemChangeSkinSystem(contexts));
        Add(new ItemSelectSystem(contexts));
    }
}
