using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Connection settings of a request component and the table service built from them on first use. The identity
/// pool is a deployment setting; the service behind it is not reachable from this build (see <see cref="UserTableServices"/>).</summary>
public class DynamoDBContext : Behaviour
{
    public string identityPoolID = "";
    public string regionEndPointId = "us-east-1";
    public int timeoutSeconds = 10;
    public int maxErrorRetry = 1;
    public int maxIdleTime = 10;
    public int readWriteTimeout = 10;

    private IUserTableService? _client;

    public IUserTableService Client => _client ??= UserTableServices.Create();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void UseClient(IUserTableService client) => _client = client;
}

/// <summary>
/// A self-contained form of the remote table's request layer with plain callbacks and logins for any
/// provider; nothing in the game calls it. One request at a time, answers on the main thread.
/// </summary>
public class DynamoDBManager : Behaviour
{
    public DynamoDBContext? dynamoDBContext;
    private readonly RequestGate _gate = new(null);

    public bool hasActiveTransaction => _gate.IsActive;

    protected override void Awake()
    {
        base.Awake();
        dynamoDBContext = GameObject.GetComponent<DynamoDBContext>() ?? GameObject.AddComponent<DynamoDBContext>();
    }

    private IUserTableService Client => (dynamoDBContext ??= GameObject.AddComponent<DynamoDBContext>()).Client;

    public void Initialize() => dynamoDBContext?.Initialize();

    public bool ContainsProvider(string provider) => Client.ContainsProvider(provider);

    /// <summary>Afterwards <paramref name="accessToken"/> is the only login.</summary>
    public void AddLogin(string provider, string accessToken)
    {
        Client.ClearLogins();
        Client.AddLogin(provider, accessToken);
    }

    public void RemoveLogin(string provider) => Client.RemoveLogin(provider);

    public void LoadAsync(string id, Action<RemoteUserData?>? success, Action? failure) =>
        _gate.Run(this, finish => Client.Load(id, item => { finish(); success?.Invoke(item); }, _ => { finish(); failure?.Invoke(); }));

    public void SaveAsync(RemoteUserData? value, Action? success, Action? failure)
    {
        if (value is null)
        {
            Debug.LogError("DynamoDBManager -> SaveAsync null");
            return;
        }
        _gate.Run(this, finish => Client.Save(value, () => { finish(); success?.Invoke(); }, _ => { finish(); failure?.Invoke(); }));
    }

    public void GetBatch(List<string>? ids, Action<List<RemoteUserData>>? success, Action? failure)
    {
        if (ids is not { Count: > 0 })
        {
            success?.Invoke(new List<RemoteUserData>());
            return;
        }
        var copy = ids.ToList();
        _gate.Run(this, finish => Client.GetBatch(copy, items => { finish(); success?.Invoke(items); }, _ => { finish(); failure?.Invoke(); }));
    }

    /// <summary>The star query of the leaderboard: the first page, most stars first.</summary>
    public void Query(int limit, Action<List<RemoteUserData>>? success, Action? failure) =>
        _gate.Run(this, finish => Client.QueryByStars(RemoteUserData.DEFAULT_STATUS, limit, items => { finish(); success?.Invoke(items); }, _ => { finish(); failure?.Invoke(); }));
}
