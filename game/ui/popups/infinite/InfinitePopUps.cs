using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The endless run's popups (each in its own folder beside this file): the popup between two levels and
/// the run's two continue offers, which stand taller for the streak's marks.</summary>
public static class InfinitePopUps
{
    /// <summary>The height the continue offers add for the streak's marks.</summary>
    internal const float CounterBand = 170;

    /// <summary>Registers the run's popups once per engine and adds their rows to the popup manager.</summary>
    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Infinite);
}
