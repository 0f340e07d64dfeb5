using System.Globalization;
using Platform.Core;

namespace Code.Helper;

/// <summary>Switches the process to invariant formatting (a point as decimal separator, no grouping) when
/// created, whatever the device's region settings. The boot applies the same before the first scene, so every
/// start of the game, whichever scene it opens, formats prices and numbers alike.</summary>
public sealed class CheckCulture : Behaviour
{
    protected override void Awake() => Apply(processWide: true);

    /// <summary>Invariant formatting for this call flow and, when <paramref name="processWide"/>, for every thread
    /// started from now on.</summary>
    public static void Apply(bool processWide)
    {
        if (processWide)
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
