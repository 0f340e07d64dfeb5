namespace Ravelo;

public static class NetworkManager
{
    public static bool isInternetConnectionAvailable => RvNetworking.isInternetConnectionAvailable;

    public static void WaitInternetConnection(Action action) => RvNetworking.WaitInternetConnection(action);
}
