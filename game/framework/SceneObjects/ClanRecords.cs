namespace Vantor.Taliq;

/// <summary>Marks the table a record of the remote user database is kept in.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>A clan of the remote user database; nothing creates or stores one.</summary>
[TableName("Clans")]
public class Clan
{
    public string id = "";
    public long creationTime;
    public string adminSaveId = "";
    public string name = "";
    public string image = "";
    public string description = "";
    public int requiredLevel;
    public bool open = true;
    public List<string> memberIds = new();
    public string language = "";
    public List<ClanLiveRequest> liveRequests = new();

    public int numMembers => memberIds.Count;
}

public class ClanLiveRequest
{
    public string saveId = "";
    public string userName = "";
    public List<string> senderSaveIds = new();
    public long requestTime;
}

[TableName("Lives")]
public class Live
{
    public enum LiveType { Gift, Request }

    public string id = "";
    public string saveId = "";
    public string senderSaveId = "";
    public string senderName = "";
    public LiveType type;
    public long creationTime;
}
