using System.Diagnostics.CodeAnalysis;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.DataModel;
using Amazon.DynamoDBv2.DocumentModel;
using Platform.Core;
using Platform.Threading;

namespace Vantor.Taliq;

/// <summary>
/// The table "Users" on the remote service, through the service client's object persistence. Requests run in the
/// background; each outcome is handed to the main thread's queue, so every callback runs there.
/// </summary>
public sealed class DynamoUserTable : IUserTableService
{
    private readonly MainThreadDispatcher _dispatcher;

    internal DynamoUserTable(MainThreadDispatcher dispatcher, CognitoCredentials credentials, IAmazonDynamoDB client, IDynamoDBContext context)
    {
        _dispatcher = dispatcher;
        Credentials = credentials;
        Client = client;
        Context = context;
    }

    public CognitoCredentials Credentials { get; }

    public IAmazonDynamoDB Client { get; }

    public IDynamoDBContext Context { get; }

    /// <summary>The leaderboard's query: the index "status-stars-index", <c>status</c> equal to
    /// <paramref name="status"/> and <c>stars</c> above 0, every attribute, highest stars first, a page of
    /// <paramref name="limit"/> items when it is above 0 (no page size otherwise).</summary>
    public static QueryOperationConfig LeaderboardQuery(string status, int limit)
    {
        var filter = new QueryFilter("status", QueryOperator.Equal, status);
        filter.AddCondition("stars", QueryOperator.GreaterThan, 0);
        var config = new QueryOperationConfig
        {
            IndexName = RemoteUserData.STARS_INDEX,
            Filter = filter,
            Select = SelectValues.AllAttributes,
            CollectResults = true,
            BackwardSearch = true,
        };
        if (limit > 0)
            config.Limit = limit;
        return config;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread, in a later frame.</summary>
    public void OnMainThread(Action action) => _dispatcher.Enqueue(action);

    /// <summary>Starts <paramref name="start"/> and hands its result, or its failure, to the main thread.</summary>
    public void Deliver<TResult>(Func<Task<TResult>> start, Action<TResult> done, Action<Exception> failed)
    {
        Task<TResult> task;
        try
        {
            task = start();
        }
        catch (Exception e)
        {
            _dispatcher.Enqueue(() => failed(e));
            return;
        }
        task.ContinueWith(t => _dispatcher.Enqueue(() =>
        {
            if (t.IsCompletedSuccessfully)
                done(t.Result);
            else
                failed(t.Exception?.GetBaseException() ?? new OperationCanceledException("The request was cancelled."));
        }), TaskScheduler.Default);
    }

    public void Load(string id, Action<RemoteUserData?> done, Action<Exception> failed) =>
        Deliver(() => Context.LoadAsync<RemoteUserData>(id), item => done(item), failed);

    public void Save(RemoteUserData item, Action done, Action<Exception> failed) =>
        Deliver(() => Done(Context.SaveAsync(item)), _ => done(), failed);

    public void GetBatch(IReadOnlyList<string> ids, Action<List<RemoteUserData>> done, Action<Exception> failed) =>
        Deliver(() => Results(BatchOf<RemoteUserData>(ids)), done, failed);

    public void QueryByStars(string status, int limit, Action<List<RemoteUserData>> done, Action<Exception> failed) =>
        Deliver(() => Context.FromQueryAsync<RemoteUserData>(LeaderboardQuery(status, limit)).GetNextSetAsync(), done, failed);

    public void ClearLogins() => Credentials.Clear();

    public void AddLogin(string provider, string token) => Credentials.AddLogin(provider, token);

    public void RemoveLogin(string provider) => Credentials.RemoveLogin(provider);

    public bool ContainsProvider(string provider) => Credentials.ContainsProvider(provider);

    /// <summary>A batch load of the items of <paramref name="ids"/>, by hash key, in order.</summary>
    public IBatchGet<T> BatchOf<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>(IEnumerable<string> ids)
    {
        var batch = Context.CreateBatchGet<T>();
        foreach (var id in ids)
            batch.AddKey((object)id);
        return batch;
    }

    /// <summary>Runs a batch load and answers the items it found.</summary>
    public static async Task<List<T>> Results<T>(IBatchGet<T> batch)
    {
        await batch.ExecuteAsync().ConfigureAwait(false);
        return batch.Results;
    }

    public static async Task<bool> Done(Task task)
    {
        await task.ConfigureAwait(false);
        return true;
    }
}
