// Replies of the publisher's API; the public fields carry the JSON member names.
namespace VeltrixApi.Requests.Status
{
    /// <summary>
    /// WebRequestHelper fills such a record by matching field names case-sensitively, so renaming a
    /// field silently stops it from being read. A member absent from the reply keeps its initial
    /// value, while an explicit JSON null replaces it, configuration included.
    /// </summary>
    public sealed class AndroidStatusResponse
    {
        public string? userId = "";
        public AdsConfiguration? configuration = new();
        public string? lft = "";
    }

    public sealed class AdsConfiguration
    {
        public string? adVariant = "";
        public bool inGameBalanceNotificationsEnabled;
        public bool isHt;
    }
}

namespace VeltrixApi.Requests.UnifiedId
{
    public sealed class UnifiedIdStatusResponse
    {
        /// <summary>
        /// Stays false when the reply lacks the member.
        /// </summary>
        public bool shouldUseUnifiedId;
    }

    public sealed class UnifiedIdTokenResponse
    {
        public string? advertisingToken = "";
        public string? identityExpires = "";
        public string? refreshExpires = "";
        public string? refreshFrom = "";
    }

    /// <summary>
    /// Has the same members as UnifiedIdTokenResponse but is a separate type, so a change to one
    /// does not reach the other.
    /// </summary>
    public sealed class UnifiedIdRefreshResponse
    {
        public string? advertisingToken = "";
        public string? identityExpires = "";
        public string? refreshExpires = "";
        public string? refreshFrom = "";
    }
}

namespace VeltrixApi.Requests.LiveRamp
{
    public sealed class LiveRampStatusResponse
    {
        public bool shouldUseRampId;
    }

    public sealed class LiveRampEmailHashResponse
    {
        /// <summary>
        /// The upper case is part of the JSON name: a member called "sha256" would be ignored.
        /// </summary>
        public string? SHA256 = "";
        public string? SHA1 = "";
        public string? MD5 = "";
    }
}

namespace VeltrixApi.Requests.VeltrixMeta
{
    public sealed class MetaResponce
    {
        public string? userId = "";
        public string? configurationId = "";
        /// <summary>
        /// Must arrive as a JSON string; a nested object here makes deserialization throw.
        /// </summary>
        public string? parameters = "";
    }
}

namespace VeltrixApi.Requests.Score
{
    public sealed class ScoreResponce
    {
    }

    public sealed class ScoreResponseAsync
    {
        /// <summary>
        /// NetworkStatsSender passes this to ExecuteCommand to obtain the balance, with null turned
        /// into an empty string.
        /// </summary>
        public string? commandId = "";
    }
}

namespace VeltrixApi.Requests.ScoreSend
{
    public sealed class ScoreGamekeyResponse
    {
    }
}

namespace VeltrixApi.CommandId
{
    /// <summary>The result of an asynchronous score report: the user's new balance.</summary>
    public sealed class CommandScoreResult
    {
        /// <summary>
        /// Starts at 0, unlike NetworkStatsSender.Balance, which holds -1 until a result arrives.
        /// </summary>
        public int balance;
    }

    /// <summary>A command result whose content nobody reads.</summary>
    public sealed class CommandResponce
    {
    }
}
