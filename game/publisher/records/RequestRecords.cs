namespace VeltrixApi
{
    /// <summary>The identity query sent with most calls of the publisher client.</summary>
    public sealed class StandardRequestPayload
    {
        public string? packageId { get; set; }
        public string? userId { get; set; }
        public string? idfa { get; set; }
        public string? idfv { get; set; }
        public string? gameVersion { get; set; }
    }
}

namespace VeltrixApi.Requests.Score
{
    /// <summary>A score report; the signature is appended by the signer, so <see cref="signature"/> stays empty.</summary>
    public sealed class ScoreRequest
    {
        public string? game_id { get; set; }
        public string? gameVersion { get; set; }
        public string? user_id { get; set; }
        public string? gaid { get; set; }
        public string? idfv { get; set; }
        public int? score { get; set; }
        public int? amount { get; set; }
        public bool? is_boss { get; set; }
        public bool? is_new_record { get; set; }
        public int? milestone { get; set; }
        public int? apiLevel { get; set; }
        public string? timestamp { get; set; }
        public string? signature { get; set; }
    }
}

namespace VeltrixApi.Requests.ScoreSend
{
    /// <summary>The game-key registration of the client's own handshake.</summary>
    public sealed class ScoreGamekeyRequestAndroid
    {
        public string? applicationId { get; set; }
        public string? gaid { get; set; }
        public string? idfv { get; set; }
        public string? userId { get; set; }
        public string? gameVersion { get; set; }
        public string? publicKey { get; set; }
    }
}

namespace VeltrixApi.CommandId
{
    /// <summary>A command poll: no query at all.</summary>
    public sealed class CommandRequest
    {
    }
}
