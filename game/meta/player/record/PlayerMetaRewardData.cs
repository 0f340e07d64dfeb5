namespace Vantor.Taliq;

/// <summary>A meta reward won and not yet opened.</summary>
public class PlayerMetaRewardData
{
    public string id = "";
    public MetaRewardSystem system;

    public PlayerMetaRewardData() { }

    public PlayerMetaRewardData(string id, MetaRewardSystem system)
    {
        this.id = id ?? "";
        this.system = system;
    }

    public PlayerMetaRewardData Clone() => new(id ?? "", system);
}
