namespace Vantor.Taliq;

/// <summary>A confirmation box: title and body localisation keys, which buttons show, which clear the pop-up queue.</summary>
public class MessageData
{
    public string id = "";
    public string? text = "";
    public string? title = "";
    public bool showAccept;
    public bool showCancel;
    public bool showConfirm;
    public bool showReject;
    public bool clearQueueOnConfirm;
    public bool clearQueueOnAccept;
    public bool clearQueueOnCancel;
    public bool clearQueueOnReject;
}
