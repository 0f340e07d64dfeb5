namespace VeltrixSDK;

/// <summary>The rate-the-app prompt's entries for a game, forwarding to the kit's prompt service.</summary>
public static class VeltrixRateUs
{
    private static RateUsPopupController? RateUs => RateUsPopupController.instance;

    public static bool IsReady() => RateUs?.IsReady ?? false;

    public static void OpenStore() => RateUs?.OpenStore();

    public static void ShowReviewCheck(bool isAddEvent, float delay) => RateUs?.ShowReviewCheck(isAddEvent, delay);

    public static void ShowReviewNow() => RateUs?.ShowReviewNow();

    public static void AddEventCounter() => RateUs?.AddEventCounter();
}
