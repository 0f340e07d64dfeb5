namespace Ravelo.UserId;

/// <summary>The advertising id.</summary>
public sealed class GaidUserId() : PluginUserId(UserIdAndroidPluginManager.Answer.Gaid, "gaid", "Error retrieving gaid: ", UserIdAndroidPluginManager.GetGaid);
