/*
 * Plain data record that a Clan keeps in its liveRequests list.
 */
namespace Vantor.Taliq;

public class ClanLiveRequest
{
    public string saveId = "";
    public string userName = "";
    public List<string> senderSaveIds = new();
    public long requestTime;
}
