/*
 * Contract for counting events, testing whether a rating prompt is due and showing it.
 */
namespace Ravelo.RateUs;

public interface IRateUs
{
    void ShowReviewCheck(bool isAddEvent, float delay, Action? callback);
    void ShowReviewNow(Action? callback);
    void OpenStore();
    void SetTimeToNextReview();
    void AddEventCounter();
    bool IsReady();
}
