using System.Globalization;
using Platform.Core;

namespace Code.Helper;

/// <summary>Switches the process to invariant formatting (a point as decimal separator, no grouping) when
/// created, whatever the device's region settings.</summary>
public sealed class CheckCulture : Behaviour
{
    protected override void Awake()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
