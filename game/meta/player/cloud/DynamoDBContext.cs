using Amazon;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.DataModel;
using Platform.Core;
using Platform.Threading;
using Platform.Diagnostics;
using Platform.Net;
using Ravelo;

namespace Vantor.Taliq;

/// <summary>
/// Connection settings of a request component and what is built from them on first use: the region, the identity
/// pool's credentials, the service client and its object-persistence context, and the table service the game's
/// four record operations go to. The service's address comes from the data folder's "services.json"
/// (<see cref="ServiceAddresses.userTableUrl"/>); without it, or without an identity pool, nothing is built, the
/// table is the in-memory one of <see cref="UserTableServices"/> and no request leaves the game.
/// </summary>
public class DynamoDBContext : Behaviour
{
    public string identityPoolID = "";
    public string regionEndPointId = "us-east-1";
    public int timeoutSeconds = 10;
    public int maxErrorRetry = 1;
    /// <summary>How long an unused connection is kept, in milliseconds, as the client's own setting counts it.</summary>
    public int maxIdleTime = 10;
    public int readWriteTimeout = 10;

    /// <summary>The service's address (from "services.json"); empty: offline.</summary>
    public string serviceUrl = "";
    /// <summary>The identity service's address; empty: the region's own.</summary>
    public string identityUrl = "";

    private IUserTableService? _table;
    private DynamoUserTable? _remote;
    private HttpService? _http;
    private CognitoCredentials? _credentials;
    private AmazonDynamoDBClient? _client;
    private IDynamoDBContext? _context;
    private MainThreadDispatcher? _dispatcher;

    public bool IsInitialized { get; private set; }

    /// <summary>True when the settings name a service and an identity pool: the table is the remote one.</summary>
    public bool IsRemote => KitNet.IsSendable(serviceUrl) && !string.IsNullOrWhiteSpace(identityPoolID);

    /// <summary>Whether the identity pool comes from "services.json" (else only from the component).</summary>
    protected virtual bool PoolFromSettings => false;

    /// <summary>Whether the client's response logging and its own log are switched off.</summary>
    protected virtual bool QuietClient => false;

    /// <summary>Takes the deployment's settings and the main thread's queue, where every answer is delivered.</summary>
    public virtual void Initialize()
    {
        var settings = ServiceAddresses.Current;
        if (!string.IsNullOrWhiteSpace(settings.userTableUrl))
            serviceUrl = settings.userTableUrl.Trim();
        if (!string.IsNullOrWhiteSpace(settings.identityUrl))
            identityUrl = settings.identityUrl.Trim();
        if (!string.IsNullOrWhiteSpace(settings.userTableRegion))
            regionEndPointId = settings.userTableRegion.Trim();
        if (PoolFromSettings && !string.IsNullOrWhiteSpace(settings.identityPoolId))
            identityPoolID = settings.identityPoolId.Trim();
        if (serviceUrl.Length > 0 && !IsRemote)
            Debug.LogError("[" + GetType().Name + "] The user table's address needs an http or https address and an identity pool; the offline table is used.");
        if (QuietClient)
            AWSConfigs.LoggingConfig.LogTo = LoggingOptions.None;
        _dispatcher = Engine.Current.Dispatcher;
        IsInitialized = true;
    }

    public RegionEndpoint regionEndPoint => RegionEndpoint.GetBySystemName(regionEndPointId);

    /// <summary>The table service of the game's record operations: the remote one when configured, else the offline one.</summary>
    public IUserTableService Table => _table ??= (IUserTableService?)Remote ?? UserTableServices.Create();

    /// <summary>The remote table with its client and context; null offline.</summary>
    public DynamoUserTable? Remote
    {
        get
        {
            if (_remote is not null || !IsRemote)
                return _remote;
            var context = Context!;
            return _remote = new DynamoUserTable(_dispatcher ?? Engine.Current.Dispatcher, Credentials!, Client!, context);
        }
    }

    public CognitoCredentials? Credentials
    {
        get
        {
            if (_credentials is not null || !IsRemote)
                return _credentials;
            var address = KitNet.IsSendable(identityUrl) ? identityUrl : "https://cognito-identity." + regionEndPoint.SystemName + ".amazonaws.com/";
            return _credentials = new CognitoCredentials(Http, address, identityPoolID.Trim());
        }
    }

    public IAmazonDynamoDB? Client
    {
        get
        {
            if (_client is not null || !IsRemote)
                return _client;
            var config = new AmazonDynamoDBConfig
            {
                ServiceURL = serviceUrl,
                // The address is the one "services.json" gives, whatever the machine's own client settings say.
                IgnoreConfiguredEndpointUrls = true,
                AuthenticationRegion = regionEndPoint.SystemName,
                Timeout = TimeSpan.FromSeconds(Math.Max(1, timeoutSeconds)),
                MaxErrorRetry = Math.Max(0, maxErrorRetry),
                HttpClientFactory = new EngineHttpClientFactory(Http, TimeSpan.FromSeconds(Math.Max(1, readWriteTimeout))),
            };
            if (QuietClient)
            {
                config.LogResponse = false;
                config.DisableLogging = true;
            }
            return _client = new AmazonDynamoDBClient(Credentials, config);
        }
    }

    /// <summary>The object-persistence context over <see cref="Client"/>; its mapping comes from the item types' own
    /// declarations, so it asks the service for no table description.</summary>
    public IDynamoDBContext? Context
    {
        get
        {
            if (_context is not null || !IsRemote)
                return _context;
            var client = Client!;
            return _context = new DynamoDBContextBuilder()
                .WithDynamoDBClient(() => client)
                .ConfigureContext(c =>
                {
                    c.DisableFetchingTableMetadata = true;
                    c.IsEmptyStringValueEnabled = true;
                    c.Conversion = Amazon.DynamoDBv2.DynamoDBEntryConversion.V2;
                })
                .Build();
        }
    }

    // The connection pool under this component's web requests, so that the idle time applies to them alone; every
    // exchange still goes through HttpService.
#pragma warning disable RS0030
    private HttpService Http => _http ??= new HttpService(_dispatcher ?? Engine.Current.Dispatcher, KitNet.Reachability,
        new SocketsHttpHandler { PooledConnectionIdleTimeout = TimeSpan.FromMilliseconds(Math.Max(1, maxIdleTime)) });
#pragma warning restore RS0030

    /// <summary>Puts a table service of the caller's in place of the configured one.</summary>
    public void UseClient(IUserTableService client) => _table = client;

    protected override void OnDestroy()
    {
        _context?.Dispose();
        _client?.Dispose();
        _http?.Dispose();
        _context = null;
        _client = null;
        _http = null;
        base.OnDestroy();
    }
}

public partial class AmazonDBController
{
    /// <summary>The controller's connection settings: the identity pool from "services.json" (shipped empty), the
    /// client's response logging and its own log off.</summary>
    public class DynamoDBContext : Vantor.Taliq.DynamoDBContext
    {
        public string FACEBOOK_PROVIDER_NAME = "graph.facebook.com";

        protected override bool PoolFromSettings => true;

        protected override bool QuietClient => true;
    }
}
