using System.Runtime.CompilerServices;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Where the request components get their table service. The real service is not reachable from this
/// build, so the default is a table kept in memory; a connected build replaces <see cref="Create"/>.</summary>
public static class UserTableServices
{
    private static readonly EngineLocal<StrongBox<Func<IUserTableService>>> Factory =
        new(static _ => new StrongBox<Func<IUserTableService>>(() => new OfflineUserTable()));

    /// <summary>The running engine's factory (a connected build sets its own per engine).</summary>
    public static Func<IUserTableService> Create
    {
        get => Factory.Current?.Value ?? (() => new OfflineUserTable());
        set => Factory.Of(Engine.Current).Value = value;
    }
}
