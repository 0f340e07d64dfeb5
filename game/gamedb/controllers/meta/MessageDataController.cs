/*
 * Converts a Message row into the text, title and display flags of a message. Missing text and
 * title keys become empty strings, so neither is null, and the four clearOn columns map to the
 * clearQueueOn flags.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class MessageDataController : TableDataController<MessageData, GameDBKorv.Message>
{
    protected override TableBase? Table => gameDB?.MessageTable;

    public override MessageData? Convert(GameDBKorv.Message? row) => row is null ? null : new MessageData
    {
        id = row.Name,
        text = row.textKeyVal ?? "",
        title = row.titleKeyVal ?? "",
        showAccept = row.showAcceptVal,
        showCancel = row.showCancelVal,
        showConfirm = row.showConfirmVal,
        showReject = row.showRejectVal,
        clearQueueOnConfirm = row.clearOnConfirmVal,
        clearQueueOnAccept = row.clearOnAcceptVal,
        clearQueueOnCancel = row.clearOnCancelVal,
        clearQueueOnReject = row.clearOnRejectVal,
    };
}
