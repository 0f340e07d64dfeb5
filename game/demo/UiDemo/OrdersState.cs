using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace HexKitchen.Demo.UiDemo;

/// <summary>The demo's little game state: dishes served, shown in the top bar and as a star meter that eases
/// towards its target.</summary>
internal sealed class OrdersState : Behaviour
{
    private const int Goal = 12;
    private float _shown = 0.1f;

    public int Served { get; private set; } = 2;
    public Text? CounterText { get; set; }
    public Image? Meter { get; set; }
    public Text? MeterText { get; set; }

    private float Target => Math.Min(1f, 0.5f + Served / (float)Goal * 0.5f);

    public void Serve() => Served++;

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        _shown += (Target - _shown) * Math.Min(1f, dt * 4f);
        if (MathF.Abs(Target - _shown) < 0.002f) _shown = Target;
        if (Meter is not null) Meter.FillAmount = _shown;
        if (MeterText is not null) MeterText.Value = ((int)MathF.Round(_shown * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        if (CounterText is not null) CounterText.Value = Served.ToString(CultureInfo.InvariantCulture);
    }
}
