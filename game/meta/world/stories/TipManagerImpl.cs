namespace Vantor.Taliq;

/// <summary>The tips of the game database, by id and all in table order. Keeps no state.</summary>
public class TipManagerImpl : Common.Manager
{
    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    public List<TipData?>? GetAllTips() => Data?.GetTips();

    public TipData? GetTipData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetTipData(id);
}
