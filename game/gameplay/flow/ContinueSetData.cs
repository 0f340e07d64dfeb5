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
}
