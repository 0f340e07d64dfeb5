namespace Code.Data;

/// <summary>Base of the entries of data-asset lists; <see cref="dataName"/> is the entry's name key.</summary>
public class BaseData
{
    public string id = "";
    public string dataName = "";
}
