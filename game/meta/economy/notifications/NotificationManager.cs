namespace Vantor.Taliq;

public class NotificationManager : Singleton<NotificationManagerImpl> { }
