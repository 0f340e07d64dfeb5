using System.Diagnostics.CodeAnalysis;
using Amazon.DynamoDBv2.DataModel;
using Amazon.DynamoDBv2.DocumentModel;
using Amazon.DynamoDBv2.Model;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// A self-contained form of the remote table's request layer with plain callbacks and logins for any
/// provider; nothing in the game calls it. One request at a time, answers on the main thread.
/// </summary>
public class DynamoDBManager : Behaviour
{
    private const DynamicallyAccessedMemberTypes Mapped = DynamicallyAccessedMemberTypes.All;

    public DynamoDBContext? dynamoDBContext;
    private readonly RequestGate _gate = new(null);
    private TableRequests? _requests;

    public bool hasActiveTransaction => _gate.IsActive;

    /// <summary>Holds the request gate by hand: requests wait until <see cref="FinishTransaction"/>.</summary>
    public void StartTransaction() => _gate.TryStart();

    public void FinishTransaction() => _gate.Finish();

    protected override void Awake()
    {
        base.Awake();
        dynamoDBContext = GameObject.GetComponent<DynamoDBContext>() ?? GameObject.AddComponent<DynamoDBContext>();
    }

    private DynamoDBContext Connection => dynamoDBContext ??= GameObject.AddComponent<DynamoDBContext>();

    private IUserTableService Client => Connection.Table;

    private TableRequests Requests => _requests ??= new TableRequests(this, _gate, () => Connection.Remote);

    public void Initialize() => Connection.Initialize();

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

    public void Delete<[DynamicallyAccessedMembers(Mapped)] T>(T value, Action? success, Action? failure) =>
        Requests.Delete(value, success, failure);

    /// <summary>A batch load the caller built (from the context's <see cref="DynamoUserTable.Context"/>), as a frame-stepped task.</summary>
    public void GetBatch<T>(IBatchGet<T> batch, Action<List<T>>? success, Action? failure) => Requests.GetBatch(batch, success, failure);

    /// <summary>A non-empty batch load of any mapped type waits for the gate on a pool thread.</summary>
    public void GetBatch<[DynamicallyAccessedMembers(Mapped)] T>(List<string>? ids, Action<List<T>>? success, Action? failure)
    {
        if (ids is not { Count: > 0 })
        {
            success?.Invoke(new List<T>());
            return;
        }
        Requests.GetBatchThread(ids, success, failure);
    }

    public void Query<[DynamicallyAccessedMembers(Mapped)] T>(QueryOperationConfig query, Action<List<T>>? success, Action? failure) =>
        Requests.Query(query, success, failure);

    /// <summary>The first page of the scan, however many items the table holds.</summary>
    public void Scan<[DynamicallyAccessedMembers(Mapped)] T>(ScanOperationConfig scan, FromScanConfig? operation, Action<List<T>>? success, Action? failure) =>
        Requests.Scan(false, scan, operation, success, failure);

    public void UpdateItem(UpdateItemRequest request, Action? success, Action? failure) => Requests.UpdateItem(request, success, failure);
}
