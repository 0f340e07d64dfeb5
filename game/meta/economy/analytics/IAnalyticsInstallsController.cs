namespace Vantor.Taliq;

public interface IAnalyticsInstallsController
{
    void TrackInstall();
}
