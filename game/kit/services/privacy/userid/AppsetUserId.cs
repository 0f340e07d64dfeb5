namespace Ravelo.UserId;

/// <summary>The app-set id.</summary>
public sealed class AppsetUserId() : PluginUserId(UserIdAndroidPluginManager.Answer.AppSetId, "appset", "Error: retrieving AppSetId: ", UserIdAndroidPluginManager.GetAppSetId);
