namespace Vantor.Taliq;

/// <summary>Declared beside the record; nothing holds it.</summary>
public class PlayerProductData
{
    public string id = "";
    public long boughtTimestamp;

    public PlayerProductData Clone() => new() { id = id, boughtTimestamp = boughtTimestamp };
}
