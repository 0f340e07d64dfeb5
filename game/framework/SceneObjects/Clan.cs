namespace Vantor.Taliq;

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
