namespace Vantor.Taliq;

/// <summary>Where the request components get their table service. The real service is not reachable from this
/// build, so the default is a table kept in memory; a connected build replaces <see cref="Create"/>.</summary>
public static class UserTableServices
{
    public static Func<IUserTableService> Create = () => new OfflineUserTable();
}
