namespace Ravelo.AdNetworks;

/// <summary>The bidding partner whose SDK this build does not carry: its hook before the mediation SDK starts does nothing.</summary>
public sealed class MobileFuseIntegrator
{
    public void OnPreMaxInitAction() { }

    /// <summary>Whether the partner's plugin ships with the program (its folder in the content folder); nothing asks it.</summary>
    public static bool IsMobileFuseInstalled
    {
        get
        {
            var folder = Platform.Core.Engine.Current.Resources.Content.Folder;
            return Directory.Exists(folder + "/Plugins/MobileFuse/Ads") || Directory.Exists(folder + "/MobileFuse/Scripts/Ads");
        }
    }
}
