/*
 * Holds the texts, timing and type of one local notification and can copy itself.
 */
namespace Vantor.Taliq;

/// <summary>A local notification; <see cref="interval"/> in seconds, -1 when unset.</summary>
public class NotificationData
{
    public string? id = "";
    public string? title = "";
    public string? message = "";
    public float interval = -1;
    public int requestCode = -1;
    public LocalNotificationType type;

    /// <summary>
    /// Empty texts become null in the copy: a fresh object has the title "", its clone has null, so
    /// readers must handle both.
    /// </summary>
    public NotificationData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? null : id,
        title = string.IsNullOrEmpty(title) ? null : title,
        message = string.IsNullOrEmpty(message) ? null : message,
        interval = interval,
        requestCode = requestCode,
        type = type,
    };
}
