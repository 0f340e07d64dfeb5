namespace Vantor.Taliq;

/// <summary>
/// The remote table service as the controller uses it: one request at a time, each answered exactly once
/// through its callback on the main thread (the implementation brings the answer there).
/// </summary>
public interface IUserTableService
{
    /// <summary>Answers the item of that hash key, or null when the table has none.</summary>
    void Load(string id, Action<RemoteUserData?> done, Action<Exception> failed);

    void Save(RemoteUserData item, Action done, Action<Exception> failed);

    /// <summary>The items found for the ids (missing ids are left out).</summary>
    void GetBatch(IReadOnlyList<string> ids, Action<List<RemoteUserData>> done, Action<Exception> failed);

    /// <summary>Items of <paramref name="status"/> with stars above 0, most stars first; at most <paramref name="limit"/> when it is above 0.</summary>
    void QueryByStars(string status, int limit, Action<List<RemoteUserData>> done, Action<Exception> failed);

    void ClearLogins();

    void AddLogin(string provider, string token);

    void RemoveLogin(string provider);

    bool ContainsProvider(string provider);
}
