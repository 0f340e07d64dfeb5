namespace Veltrix.Meta.Common;

/// <summary>A feature of the publisher's meta layer whose configuration comes from the publisher's API.</summary>
public interface IMetaHandler : IDisposable
{
    /// <summary>Path of the feature's configuration on the publisher API.</summary>
    string EndPoint { get; }

    bool IsOn { get; }

    /// <summary>The configuration request has finished, successfully or not.</summary>
    bool IsReady { get; }

    /// <summary>Real-time clock (seconds, unscaled) at which the configuration arrived.</summary>
    float ReadyTime { get; }

    /// <summary>The raw "parameters" text of the last configuration reply; empty at start.</summary>
    string Parameters { get; }

    void GetConfig();
}
