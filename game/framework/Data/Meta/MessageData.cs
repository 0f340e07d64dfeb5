namespace Vantor.Taliq;

/// <summary>A message of the Message table: localisation keys of its texts, which answers it offers and which
/// answers also close every other open popup.</summary>
public class MessageData : Vantor.Korv.IEnumeration
{
    public string id = "";
    public string text = "";
    public string title = "";
    public bool showAccept;
    public bool showCancel;
    public bool showConfirm;
    public bool showReject;
    public bool clearQueueOnConfirm;
    public bool clearQueueOnAccept;
    public bool clearQueueOnCancel;
    public bool clearQueueOnReject;

    public string[]? getItemIds() => Editor.EditorHelper.getMessageIds();
}
