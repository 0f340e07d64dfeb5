using System.Reflection;
using Tools.TableGen;

namespace Tests.gamedb.tables;

/// <summary>The committed table description and lookups from it into the generated classes.</summary>
internal static class TableDescriptionFixture
{
    public static readonly string Root = Program.FindRoot(AppContext.BaseDirectory);

    private static readonly Lazy<Description> Loaded = new(() => Description.Load(Path.Combine(Root, Program.DescriptionPath)));

    public static Description Value => Loaded.Value;

    public static (TableFile File, TableDescription Table) Find(string ns, string name) =>
        Value.AllTables.Single(e => e.File.Namespace == ns && e.Table.Name == name);

    public static Type Generated(string fullName) =>
        typeof(GameDBKorv.GameDB).Assembly.GetType(fullName) ?? throw new InvalidOperationException(fullName + " is not generated.");

    /// <summary>The values of a schema class's constants whose names start with the prefix, in declared order.</summary>
    public static List<object> Constants(string ns, string table, string prefix) =>
        Generated(ns + "." + table + "Schema")
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.GetValue(null)!)
            .ToList();
}
