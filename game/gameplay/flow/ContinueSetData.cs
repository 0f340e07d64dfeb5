namespace Vantor.Korv;

/// <summary>The continue products offered from a level on.</summary>
public class ContinueSetData
{
    public string? id;
    /// <summary>Product keys.</summary>
    public List<string?>? continueProductsList;
    /// <summary>Level key.</summary>
    public string? minLevel;
    public bool isEventContinue;

    public ContinueSetData Clone()
    {
        var copy = (ContinueSetData)MemberwiseClone();
        copy.continueProductsList = continueProductsList is null ? null : new(continueProductsList);
        return copy;
    }
}
