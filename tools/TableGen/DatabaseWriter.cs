namespace Tools.TableGen;

/// <summary>
/// Writes the generated half of a database class: its constructor, which registers every table in order, and
/// one typed accessor per registered table. The hand-written half may implement <c>OnTablesRegistered</c> to
/// finish construction (logger, request hooks).
/// </summary>
internal static class DatabaseWriter
{
    public static string Write(DatabaseDescription db, string source)
    {
        var text = new SourceText(source)
            .Line()
            .Line("namespace " + db.Namespace + ";")
            .Line()
            .Line($"/// <summary>The {db.Registration.Count} tables of scope {Names.Literal(db.Scope)}, registered (and imported) in this order.</summary>")
            .Block("public sealed partial class " + db.Class + " : global::GameDBLibrary.GameDBBase")
            .Line("public const string Scope = " + Names.Literal(db.Scope) + ";")
            .Line()
            .Block($"public {db.Class}(string name) : base(name, Scope)");
        foreach (var table in db.Registration)
            text.Line($"RegisterTable(new {Names.Global(db.Namespace + "." + table + "Table")}(key => new {Names.Global(db.Namespace + "." + table)}(key, this)));");
        text.Line("OnTablesRegistered();")
            .End()
            .Line()
            .Line("/// <summary>Runs at the end of construction, once every table is registered.</summary>")
            .Line("partial void OnTablesRegistered();");
        foreach (var table in db.Registration)
        {
            var tableClass = Names.Global(db.Namespace + "." + table + "Table");
            text.Line()
                .Line($"public {tableClass} {table}Table => ({tableClass})Tables[{Names.Global(db.Namespace + "." + table + "Schema")}.TableName];");
        }
        return text.End().ToString();
    }
}
