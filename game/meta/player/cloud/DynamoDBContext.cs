using Platform.Core;

namespace Vantor.Taliq;

public partial class AmazonDBController
{
    /// <summary>
    /// Connection settings of the remote table and the service built from them on first use. The identity pool
    /// and the provider key are deployment settings; the service behind them is not reachable from this build,
    /// so the table is served by <see cref="UserTableServices"/>.
    /// </summary>
    public class DynamoDBContext : Behaviour
    {
        public string identityPoolID = "";
        public string regionEndPointId = "us-east-1";
        public int timeoutSeconds = 10;
        public int maxErrorRetry = 1;
        public int maxIdleTime = 10;
        public int readWriteTimeout = 10;
        public string FACEBOOK_PROVIDER_NAME = "graph.facebook.com";

        private IUserTableService? _client;

        public IUserTableService Client => _client ??= UserTableServices.Create();

        public bool IsInitialized { get; private set; }

        public void Initialize() => IsInitialized = true;

        /// <summary>Installs a service directly (tools and tests).</summary>
        public void UseClient(IUserTableService client) => _client = client;
    }
}
