using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// The remote user database over the table service: one request in flight at a time (the gate), each
/// waiting its turn as a frame-stepped task, every answer raised as an event on the main thread.
/// </summary>
public partial class AmazonDBController : IRemoteDBController
{
    protected DynamoDBContext? _context;
    private RequestGate? _gate;

    public bool HasActiveTransaction => _gate?.IsActive == true;

    protected override void initActions()
    {
        base.initActions();
        _context = GameObject.GetComponentInChildren<DynamoDBContext>() ?? GameObject.AddComponent<DynamoDBContext>();
        _context.Initialize();
        _gate = new RequestGate("[" + GetType().Name + "] ");
    }

    private IUserTableService? Client => _context?.Client;

    private void Request(Action<Action> request)
    {
        if (Client is not null && _gate is not null)
            _gate.Run(this, request);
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

    /// <summary>An empty id list answers at once with an empty list, without the gate.</summary>
    public void GetBatch(List<string>? ids, Action<List<RemoteUserData>>? success, Action? failure)
    {
        if (ids is not { Count: > 0 })
        {
            success?.Invoke(new List<RemoteUserData>());
            return;
        }
        var copy = ids.ToList();
        Request(finish => Client!.GetBatch(copy,
            items => { finish(); success?.Invoke(items); },
            _ => { finish(); failure?.Invoke(); }));
    }
}
