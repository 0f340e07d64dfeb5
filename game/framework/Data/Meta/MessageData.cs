using Vantor.Korv;
using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>A message of the Message table: localisation keys of its texts, which answers it offers and which
/// answers also close every other open popup.</summary>
public class MessageData : DBData, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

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
}
