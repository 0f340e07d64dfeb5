using Platform.Services;

namespace Ravelo;

/// <summary>Other apps on the device. A desktop has no app launcher: nothing is installed, stores open as addresses.</summary>
public static class AppInstallChecker
{
    public static bool CheckAppInstallation(string bundleId) => false;

    public static bool Launch(string bundleId, bool isOpenMarket)
    {
        if (!CheckAppInstallation(bundleId) && isOpenMarket)
            OpenStore(bundleId);
        return false;
    }

    public static void OpenStore(string bundleId) =>
        VendorServices.Urls.Open("https://play.google.com/store/apps/details?id=" + Uri.EscapeDataString(bundleId.Length == 0 ? KitDevice.PackageId : bundleId));
}

public static class AndroidAppStarter
{
    public static void StartApplication(string packageName) => AppInstallChecker.Launch(packageName, true);
}
