using System.Diagnostics.CodeAnalysis;
using Amazon.DynamoDBv2.DataModel;
using Amazon.DynamoDBv2.DocumentModel;
using Amazon.DynamoDBv2.Model;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// The remote user database over the table service: one request in flight at a time (the gate), each
/// waiting its turn as a frame-stepped task, every answer raised as an event on the main thread. The generic
/// item requests below reach the remote service only (offline they answer their failure).
/// </summary>
public partial class AmazonDBController : IRemoteDBController
{
    private const DynamicallyAccessedMemberTypes Mapped = DynamicallyAccessedMemberTypes.All;

    protected DynamoDBContext? _context;
    /// <summary>The request gate: taken while a request is in flight.</summary>
    private RequestGate? _hasActiveTransaction;
    private TableRequests? _requests;

    public bool HasActiveTransaction => _hasActiveTransaction?.IsActive == true;

    /// <summary>The connection component (null before <see cref="IRemoteDBController.Init"/>).</summary>
    public DynamoDBContext? Connection => _context;

    protected override void initActions()
    {
        base.initActions();
        _context = GameObject.GetComponentInChildren<DynamoDBContext>() ?? GameObject.AddComponent<DynamoDBContext>();
        _context.Initialize();
        _hasActiveTransaction = new RequestGate("[" + GetType().Name);
        var context = _context;
        _requests = new TableRequests(this, _hasActiveTransaction, () => context.Remote);
    }

    private IUserTableService? Client => _context?.Table;

    private void Request(Action<Action> request)
    {
        if (Client is not null && _hasActiveTransaction is not null)
            _hasActiveTransaction.Run(this, request);
    }

    public override void FetchUserData(string userId) => LoadAsync(userId, NotifyUserDataFetchSuccess, NotifyUserDataFetchFailed);

    public override void SendUserData(RemoteUserData? data) => SaveAsync(data, NotifyUserDataSendSuccess, NotifyUserDataSendFailed);

    public override void FetchUsers(List<string>? userIds) => GetBatch(userIds, NotifyUsersListFetchSuccess, NotifyUsersListFetchFailed);

    public override void FetchAllUsers(int limit) => FetchAllUsers(limit, NotifyUsersFetchSuccess, NotifyUsersFetchFailed);

    public virtual void FetchAllUsers(int limit, Action<List<RemoteUserData>>? success, Action? failure) =>
        Request(finish => Client!.QueryByStars(RemoteUserData.DEFAULT_STATUS, limit,
            items => { finish(); success?.Invoke(items); },
            _ => { finish(); failure?.Invoke(); }));

    public override void AddLoginToken(string accessToken)
    {
        if (Client is not { } client || _context is null)
            return;
        client.ClearLogins();
        client.AddLogin(_context.FACEBOOK_PROVIDER_NAME, accessToken);
    }

    public override void RemoveLoginToken()
    {
        if (_context is not null)
            Client?.RemoveLogin(_context.FACEBOOK_PROVIDER_NAME);
    }

    public bool ContainsProvider(string provider) => Client?.ContainsProvider(provider) == true;

    public void LoadAsync<[DynamicallyAccessedMembers(Mapped)] T>(string id, Action<string, T?>? success, Action<string>? failure) where T : class =>
        _requests?.Load<T>(id, item => success?.Invoke(id, item), () => failure?.Invoke(id));

    public void SaveAsync<[DynamicallyAccessedMembers(Mapped)] T>(T? value, Action<T>? success, Action<T>? failure) where T : class
    {
        if (value is null)
        {
            Debug.LogError("DynamoDBManager -> SaveAsync null");
            return;
        }
        _requests?.Save(value, () => success?.Invoke(value), () => failure?.Invoke(value));
    }

    public void Delete<[DynamicallyAccessedMembers(Mapped)] T>(T value, Action? success, Action? failure) =>
        _requests?.Delete(value, success, failure);

    /// <summary>An empty id list answers at once with an empty list; otherwise <see cref="GetBatchThread{T}"/>.</summary>
    public void GetBatch<[DynamicallyAccessedMembers(Mapped)] T>(List<string>? ids, Action<List<T>>? success, Action? failure)
    {
        if (ids is not { Count: > 0 })
        {
            success?.Invoke(new List<T>());
            return;
        }
        GetBatchThread(ids, success, failure);
    }

    public void GetBatchThread<[DynamicallyAccessedMembers(Mapped)] T>(List<string> ids, Action<List<T>>? success, Action? failure) =>
        _requests?.GetBatchThread(ids, success, failure);

    /// <summary>Runs a batch load the caller built as a frame-stepped task.</summary>
    public void GetBatch<T>(IBatchGet<T> batch, Action<List<T>>? success, Action? failure) =>
        _requests?.GetBatch(batch, success, failure);

    public void Query<[DynamicallyAccessedMembers(Mapped)] T>(QueryOperationConfig query, Action<List<T>>? success, Action? failure) =>
        _requests?.Query(query, success, failure);

    public void Scan<[DynamicallyAccessedMembers(Mapped)] T>(bool getRemaining, ScanOperationConfig scan, FromScanConfig? operation,
        Action<List<T>>? success, Action? failure) =>
        _requests?.Scan(getRemaining, scan, operation, success, failure);

    public void UpdateItem(UpdateItemRequest request, Action? success, Action? failure) =>
        _requests?.UpdateItem(request, success, failure);

    public void LoadAsync(string id, Action<string, RemoteUserData?>? success, Action<string>? failure) =>
        Request(finish => Client!.Load(id,
            item => { finish(); success?.Invoke(id, item); },
            _ => { finish(); failure?.Invoke(id); }));

    public void SaveAsync(RemoteUserData? value, Action<RemoteUserData>? success, Action<RemoteUserData>? failure)
    {
        if (value is null)
        {
            Debug.LogError("DynamoDBManager -> SaveAsync null");
            return;
        }
        Request(finish => Client!.Save(value,
            () => { finish(); success?.Invoke(value); },
            _ => { finish(); failure?.Invoke(value); }));
    }

    /// <summary>An empty id list answers at once with an empty list, without the gate; on the remote table the
    /// batch waits for the gate on a pool thread (<see cref="GetBatchThread{T}"/>).</summary>
    public void GetBatch(List<string>? ids, Action<List<RemoteUserData>>? success, Action? failure)
    {
        if (ids is not { Count: > 0 })
        {
            success?.Invoke(new List<RemoteUserData>());
            return;
        }
        var copy = ids.ToList();
        if (Client is DynamoUserTable)
        {
            GetBatchThread(copy, success, failure);
            return;
        }
        Request(finish => Client!.GetBatch(copy,
            items => { finish(); success?.Invoke(items); },
            _ => { finish(); failure?.Invoke(); }));
    }
}
