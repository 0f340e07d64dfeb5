/*
 * Data record for the "Lives" table, with its type marking gift or request.
 */
namespace Vantor.Taliq;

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
