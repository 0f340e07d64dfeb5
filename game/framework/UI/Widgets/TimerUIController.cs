using System.Globalization;
using System.Text;

namespace Vantor.Common.UI;

/// <summary>A countdown written into a counter: the time left, or the "full" text once none is left.</summary>
public class TimerUIController : UIController
{
    public const string FULL_LABEL = "LABELTEXT_FULL";

    public CounterUIController? counter;
    public string FullTimeTextKey = FULL_LABEL;
    public bool dynamicTimeFormat = true;

    /// <summary>Seconds left.</summary>
    public double timeLeft;

    public virtual void SetData(double newTimeLeft) => timeLeft = newTimeLeft;

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (counter == null)
            return;
        if (timeLeft > 0)
            counter.SetData(UICounterType.Time, getTimeString(timeLeft));
        else
            counter.SetData(UICounterType.Text, Texts.Get(FullTimeTextKey));
        counter.Refresh();
    }

    /// <summary>1d 05h, 05:07:09, 07:09 or 09s with the dynamic format; else the long time of day in the
    /// device culture, preceded by the days ("2d ") when a day or more is left.</summary>
    public virtual string getTimeString(double timeLeft)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(timeLeft * 1000.0));
        if (!dynamicTimeFormat)
        {
            var timeOfDay = DateTime.MinValue.Add(new TimeSpan(0, span.Hours, span.Minutes, span.Seconds, span.Milliseconds));
            var clock = timeOfDay.ToString("T", CultureInfo.CurrentCulture);
            return span.Days >= 1 ? span.Days.ToString(CultureInfo.InvariantCulture) + "d " + clock : clock;
        }
        var text = new StringBuilder();
        if (span.Days >= 1)
            return text.Append(span.Days.ToString(CultureInfo.InvariantCulture)).Append("d ")
                .Append(Two(span.Hours)).Append('h').ToString();
        if (span.Hours >= 1)
            return text.Append(Two(span.Hours)).Append(':').Append(Two(span.Minutes)).Append(':').Append(Two(span.Seconds)).ToString();
        if (span.Minutes >= 1)
            return text.Append(Two(span.Minutes)).Append(':').Append(Two(span.Seconds)).ToString();
        return text.Append(Two(span.Seconds)).Append('s').ToString();
    }

    private static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
