using Platform.Core;

namespace Platform.Resources;

/// <summary>An asynchronous resource load; <see cref="Asset"/> is set when it is done.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public object? Asset { get; internal set; }

    internal new void Finish() => base.Finish();
}
