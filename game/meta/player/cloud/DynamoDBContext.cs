namespace Vantor.Taliq;

public partial class AmazonDBController
{
    /// <summary>
    /// Connection settings of the remote table and the service built from them on first use. The identity pool
    /// and the provider key are deployment settings; the service behind them is not reachable from this build,
    /// so the table is served by <see cref="UserTableServices"/>.
    /// </summary>
    public class DynamoDBContext : Vantor.Taliq.DynamoDBContext
    {
        public string FACEBOOK_PROVIDER_NAME = "graph.facebook.com";
    }
}
