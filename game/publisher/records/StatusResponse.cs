using VeltrixApi.Requests.Status;

namespace VeltrixApi;

/// <summary>
/// The publisher's answer about this user, kept by the client once its status call has ended: the real reply,
/// or <see cref="Empty"/> (every switch off) after a failure. Read by the ad layer and the meta layer.
/// </summary>
public sealed class StatusResponse
{
    public static readonly StatusResponse Empty = new("", new AdsConfiguration(), "");

    public StatusResponse(string userId, AdsConfiguration configuration, string lft)
    {
        this.userId = userId;
        this.configuration = configuration;
        this.lft = lft;
    }

    public readonly string userId;
    public readonly AdsConfiguration configuration;
    public readonly string lft;
}
