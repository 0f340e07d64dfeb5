namespace VeltrixSDK;

/// <summary>The publisher kit's entry point for a game: starts the kit's services once per engine.</summary>
public static class Veltrix
{
    public static void Initialize() => AppInit.InitializeServices();
}
