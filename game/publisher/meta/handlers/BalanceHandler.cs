/*
 * Passes a fixed score value to the subscribers of OnBalanceUpdated whenever UpdateScore is
 * called.
 */
using Veltrix.Meta.Common;

namespace Veltrix.Meta;

/// <summary>A balance-updated event of the meta layer; it requests nothing.</summary>
public sealed class BalanceHandler : IMetaHandler
{
    public const int UpdateScoreValue = 100;

    public string EndPoint => "";

    public bool IsOn => IsReady && !string.IsNullOrWhiteSpace(Parameters);

    public bool IsReady { get; private set; }

    public float ReadyTime { get; private set; }

    public string Parameters { get; private set; } = "";

    public bool Activated { get; set; }

    /// <summary>
    /// The empty first subscriber keeps the event from being null, so UpdateScore can invoke it
    /// without a check.
    /// </summary>
    public event Action<int> OnBalanceUpdated = _ => { };

    public void GetConfig() { }

    public void UpdateScore() => OnBalanceUpdated(UpdateScoreValue);

    public void Dispose() => throw new NotImplementedException();
}
