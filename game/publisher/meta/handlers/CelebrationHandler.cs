/*
 * Fetches the celebration settings and holds them as six integers. GetConfig sends the request,
 * and the reply goes to OnConfigRetrieved, which parses the text and assigns the values by
 * position, or to OnConfigFailed, which only marks the handler ready.
 */
using Platform.Core;
using Veltrix.Meta.Common;
using VeltrixApi.Requests.VeltrixMeta;

namespace Veltrix.Meta;

/// <summary>The tuning of the publisher's coin celebration (six integers, from "android/celebration-configuration").</summary>
public sealed class CelebrationHandler : IMetaHandler
{
    public const string END_POINT = "android/celebration-configuration";

    public string EndPoint => END_POINT;

    /// <summary>
    /// Ready does not mean on: after a failed first request or an empty reply IsReady is true, but
    /// the blank Parameters keep this false.
    /// </summary>
    public bool IsOn => IsReady && !string.IsNullOrWhiteSpace(Parameters);

    public bool IsReady { get; private set; }

    public float ReadyTime { get; private set; }

    public string Parameters { get; private set; } = "";

    public int CoinSizePercentage { get; private set; }
    public int CoinUpscalingPercentage { get; private set; }
    public int CoinMeanAmountForSmall { get; private set; }
    public int CoinMeanAmountForMedium { get; private set; }
    public int CoinMeanAmountForBig { get; private set; }
    public int SinglePulseDuration { get; private set; }

    public void GetConfig()
    {
        if (VeltrixApi.VeltrixApi.instance is { } api)
            api.GetMetaConfig(EndPoint, OnConfigRetrieved, OnConfigFailed);
        else
            OnConfigFailed("the publisher client is not running");
    }

    /// <summary>An empty text sets all six to -1; a piece that is not an integer assigns nothing, fewer than six assign those there are; either leaves the handler waiting.</summary>
    public void OnConfigRetrieved(MetaResponce response)
    {
        Parameters = response.parameters ?? "";
        int[]? values = Parameters.Length == 0 ? [-1, -1, -1, -1, -1, -1] : MetaParameters.Parse(Parameters);
        if (values is null)
            return;
        // The order is that of the values in the text, so moving an entry would put values into
        // the wrong properties.
        Action<int>[] setters =
        [
            v => CoinSizePercentage = v, v => CoinUpscalingPercentage = v, v => CoinMeanAmountForSmall = v,
            v => CoinMeanAmountForMedium = v, v => CoinMeanAmountForBig = v, v => SinglePulseDuration = v,
        ];
        // The smaller length bounds the loop: of eight values the last two are ignored, and of
        // four only the first four properties change.
        for (int i = 0; i < Math.Min(values.Length, setters.Length); i++)
            setters[i](values[i]);
        if (values.Length < setters.Length)
            return;
        IsReady = true;
        ReadyTime = Time.RealtimeSinceStartup;
    }

    public void OnConfigFailed(string msg) => IsReady = true;

    public void Dispose() => throw new NotImplementedException();
}
