using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// The remote table kept in memory on this machine: no network and nothing leaves the process. Answers come
/// on a later frame through the main-thread queue, as the real service's would. A request without a login
/// fails, as the identity pool refuses it.
/// </summary>
public sealed class OfflineUserTable : IUserTableService
{
    private readonly Dictionary<string, RemoteUserData> _items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _logins = new(StringComparer.Ordinal);

    /// <summary>When false every request fails as a refused credential would (the default until a login is added).</summary>
    public bool RequireLogin { get; set; } = true;

    private void Answer(Action answer) => Engine.Current.Dispatcher.Enqueue(answer);

    private bool Refused(Action<Exception> failed)
    {
        if (!RequireLogin || _logins.Count > 0)
            return false;
        Answer(() => failed(new UnauthorizedAccessException("No login is registered with the credentials.")));
        return true;
    }

    public void Load(string id, Action<RemoteUserData?> done, Action<Exception> failed)
    {
        if (Refused(failed))
            return;
        var item = _items.TryGetValue(id ?? "", out var found) ? found.Copy() : null;
        Answer(() => done(item));
    }

    public void Save(RemoteUserData item, Action done, Action<Exception> failed)
    {
        if (Refused(failed))
            return;
        _items[item.id ?? ""] = item.Copy();
        Answer(done);
    }

    public void GetBatch(IReadOnlyList<string> ids, Action<List<RemoteUserData>> done, Action<Exception> failed)
    {
        if (Refused(failed))
            return;
        var found = ids.Where(_items.ContainsKey).Select(id => _items[id].Copy()).ToList();
        Answer(() => done(found));
    }

    public void QueryByStars(string status, int limit, Action<List<RemoteUserData>> done, Action<Exception> failed)
    {
        if (Refused(failed))
            return;
        IEnumerable<RemoteUserData> items = _items.Values.Where(i => i.status == status && i.stars > 0).OrderByDescending(i => i.stars);
        if (limit > 0)
            items = items.Take(limit);
        var page = items.Select(i => i.Copy()).ToList();
        Answer(() => done(page));
    }

    public void ClearLogins() => _logins.Clear();

    public void AddLogin(string provider, string token) => _logins[provider] = token ?? "";

    public void RemoveLogin(string provider) => _logins.Remove(provider);

    public bool ContainsProvider(string provider) => _logins.ContainsKey(provider);
}
