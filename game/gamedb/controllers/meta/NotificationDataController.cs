/*
 * Converts a Notification row into its message, title, interval, request code and type, copied
 * column by column with no lookups; a null row gives null.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class NotificationDataController : TableDataController<NotificationData, GameDBKorv.Notification>
{
    protected override TableBase? Table => gameDB?.NotificationTable;

    public override NotificationData? Convert(GameDBKorv.Notification? row) => row is null ? null : new NotificationData
    {
        id = row.Name,
        message = row.messageTextVal,
        interval = row.intervalVal,
        title = row.titleVal,
        requestCode = row.requestCodeVal,
        type = row.typeVal,
    };
}
