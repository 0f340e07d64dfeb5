using System.Diagnostics.CodeAnalysis;
using Amazon.DynamoDBv2.DataModel;
using Amazon.DynamoDBv2.DocumentModel;
using Amazon.DynamoDBv2.Model;
using Platform.Core;
using Platform.Threading;

namespace Vantor.Taliq;

/// <summary>
/// The generic item requests of a request component, for any item type mapped to a table, behind its gate: each
/// waits for the gate as a frame-stepped task of the owner (a non-empty batch load waits on a pool thread, checking
/// every 20 ms), takes it, and releases it in the completion callback on the main thread before answering; a query or
/// scan releases it once the search is open and reads its pages outside it. Without the remote service every request
/// answers its failure. Failures are neither logged nor handed on.
/// </summary>
public sealed class TableRequests
{
    private const DynamicallyAccessedMemberTypes Mapped = DynamicallyAccessedMemberTypes.All;

    private readonly Behaviour _owner;
    private readonly RequestGate _gate;
    private readonly Func<DynamoUserTable?> _table;

    public TableRequests(Behaviour owner, RequestGate gate, Func<DynamoUserTable?> table)
    {
        _owner = owner;
        _gate = gate;
        _table = table;
    }

    /// <summary>Takes the gate, runs <paramref name="start"/> and answers on the main thread, the gate released first.</summary>
    private void Run<TResult>(Func<DynamoUserTable, Task<TResult>> start, Action<TResult>? success, Action? failure) =>
        _gate.Run(_owner, finish =>
        {
            if (_table() is not { } table)
            {
                finish();
                failure?.Invoke();
                return;
            }
            table.Deliver(() => start(table), result => { finish(); success?.Invoke(result); }, _ => { finish(); failure?.Invoke(); });
        });

    /// <summary>Takes the gate, opens the search, releases the gate, then reads the search outside it.</summary>
    private void Search<TSearch, TResult>(Func<DynamoUserTable, TSearch> open, Func<TSearch, Task<TResult>> read,
        Action<TResult>? success, Action? failure) =>
        _gate.Run(_owner, finish =>
        {
            if (_table() is not { } table)
            {
                finish();
                failure?.Invoke();
                return;
            }
            TSearch search;
            try
            {
                search = open(table);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or Amazon.Runtime.AmazonClientException)
            {
                finish();
                failure?.Invoke();
                return;
            }
            finish();
            table.Deliver(() => read(search), result => success?.Invoke(result), _ => failure?.Invoke());
        });

    public void Load<[DynamicallyAccessedMembers(Mapped)] T>(string id, Action<T?>? success, Action? failure) where T : class =>
        Run(t => t.Context.LoadAsync<T>(id), item => success?.Invoke(item), failure);

    public void Save<[DynamicallyAccessedMembers(Mapped)] T>(T value, Action? success, Action? failure) =>
        Run(t => DynamoUserTable.Done(t.Context.SaveAsync(value)), _ => success?.Invoke(), failure);

    public void Delete<[DynamicallyAccessedMembers(Mapped)] T>(T value, Action? success, Action? failure) =>
        Run(t => DynamoUserTable.Done(t.Context.DeleteAsync(value)), _ => success?.Invoke(), failure);

    /// <summary>The thread form of a non-empty batch load: a pool thread builds the batch, waits for the gate and starts it.</summary>
    public void GetBatchThread<[DynamicallyAccessedMembers(Mapped)] T>(IReadOnlyList<string> ids, Action<List<T>>? success, Action? failure)
    {
        var table = _table();
        if (table is null)
        {
            var dispatcher = Engine.Current.Dispatcher;
            dispatcher.Enqueue(() => failure?.Invoke());
            return;
        }
        var keys = ids.ToList();
        Worker.Run("GetBatchThread", () =>
        {
            IBatchGet<T> batch;
            try
            {
                batch = table.BatchOf<T>(keys);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or Amazon.Runtime.AmazonClientException)
            {
                table.OnMainThread(() => failure?.Invoke());
                return;
            }
            while (!_gate.TryStart())
                Thread.Sleep(20);
            table.Deliver(() => DynamoUserTable.Results(batch), items => { _gate.Finish(); success?.Invoke(items); },
                _ => { _gate.Finish(); failure?.Invoke(); });
        });
    }

    /// <summary>A batch load the caller built (from <see cref="DynamoUserTable.Context"/>), as a frame-stepped task.</summary>
    public void GetBatch<T>(IBatchGet<T> batch, Action<List<T>>? success, Action? failure) =>
        Run(_ => DynamoUserTable.Results(batch), success, failure);

    /// <summary>The first page of the query.</summary>
    public void Query<[DynamicallyAccessedMembers(Mapped)] T>(QueryOperationConfig query, Action<List<T>>? success, Action? failure) =>
        Search(t => t.Context.FromQueryAsync<T>(query), s => s.GetNextSetAsync(), success, failure);

    /// <summary>The first page of the scan, or every page of it with <paramref name="getRemaining"/>.</summary>
    public void Scan<[DynamicallyAccessedMembers(Mapped)] T>(bool getRemaining, ScanOperationConfig scan, FromScanConfig? operation,
        Action<List<T>>? success, Action? failure) =>
        Search(t => operation is null ? t.Context.FromScanAsync<T>(scan) : t.Context.FromScanAsync<T>(scan, operation),
            s => getRemaining ? s.GetRemainingAsync() : s.GetNextSetAsync(), success, failure);

    /// <summary>An update-item request through the service client itself.</summary>
    public void UpdateItem(UpdateItemRequest request, Action? success, Action? failure) =>
        Run(t => DynamoUserTable.Done(t.Client.UpdateItemAsync(request)), _ => success?.Invoke(), failure);
}
