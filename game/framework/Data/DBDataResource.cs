namespace Vantor.Common.Data;

/// <summary>A data record that names a resource path.</summary>
public class DBDataResource : DBData
{
    public string resourcePath = "";
}
