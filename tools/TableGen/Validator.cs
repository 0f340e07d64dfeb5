/*
 * Checks a parsed table description in one pass and reports its faults together. Check builds
 * lookups of enumerations, of tables by namespace and of registered table names by namespace, then
 * hands them to CheckTable for one table at a time. The order matters, because the table checks
 * read lookups that the enumeration and database steps fill. The methods add messages to one
 * shared list rather than throwing, so one run can show unrelated faults side by side. Only Check
 * throws, at its end, and a description without faults returns silently.
 */
namespace Tools.TableGen;

/// <summary>
/// Refuses a description the generated code could not compile or would get wrong: unknown enumerations or
/// tables, names that are no identifiers, repeated names, unsupported field forms, references to tables the
/// database does not register, and accessor names that collide.
/// </summary>
internal static class Validator
{
    /// <summary>
    /// Matching is ordinal, so "Enum" is refused. A kind added here also needs its own branch in
    /// CheckTable, or its key argument goes unchecked.
    /// </summary>
    private static readonly IReadOnlySet<string> KeyKinds = new HashSet<string>(StringComparer.Ordinal) { "string", "enum", "tableRef" };

    /// <exception cref="InvalidDataException">Every fault found, one per line.</exception>
    public static void Check(Description description)
    {
        var faults = new List<string>();
        var enums = CheckEnums(description.Enums, faults);
        // Tables stay in lists, not in a dictionary by name, so a repeated name becomes a reported
        // fault instead of an exception from ToDictionary.
        var tablesByNamespace = description.AllTables
            .GroupBy(e => e.File.Namespace)
            .ToDictionary(g => g.Key, g => g.Select(e => e.Table).ToList());

        foreach (var (ns, tables) in tablesByNamespace)
            foreach (var repeated in tables.GroupBy(t => t.Name).Where(g => g.Count() > 1))
                faults.Add($"{ns}: table {repeated.Key} is described {repeated.Count()} times");

        var registered = new Dictionary<string, HashSet<string>>();
        foreach (var db in description.Databases)
        {
            // A namespace without tables yields an empty set, so each name its database registers
            // is reported below.
            var names = tablesByNamespace.TryGetValue(db.Namespace, out var t) ? t.Select(x => x.Name).ToHashSet() : new HashSet<string>();
            foreach (var name in db.Registration.Where(n => !names.Contains(n)))
                faults.Add($"{db.Namespace}.{db.Class} registers {name}, which no table file of {db.Namespace} describes");
            foreach (var repeated in db.Registration.GroupBy(n => n).Where(g => g.Count() > 1))
                faults.Add($"{db.Namespace}.{db.Class} registers {repeated.Key} twice");
            // The first database of a namespace wins: a second is reported, and its registrations
            // play no part in the table checks.
            if (!registered.TryAdd(db.Namespace, db.Registration.ToHashSet()))
                faults.Add($"{db.Namespace} has two databases");
        }

        foreach (var (file, table) in description.AllTables)
        {
            var where = file.Namespace + "." + table.Name;
            // Without a database there is no registration set to check references against, so
            // CheckTable is skipped and the table's other faults surface only once a database
            // exists.
            if (!registered.TryGetValue(file.Namespace, out var reg))
            {
                faults.Add($"{where}: namespace {file.Namespace} has no database for its rows to resolve through");
                continue;
            }
            if (description.Databases.Any(d => d.Namespace == file.Namespace && d.Class == table.Name))
                faults.Add($"{where}: the table's classes would take the name of the database class");
            if (table.Name == "Register")
                faults.Add($"{where}: the database accessor would hide RegisterTable");
            CheckTable(table, where, enums, tablesByNamespace[file.Namespace], reg, faults);
        }
        if (faults.Count > 0)
            throw new InvalidDataException("The table description is not usable:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Returns the enumerations keyed by full name, the first one winning on a repeat. Faulty ones
    /// are kept too, so a table that refers to one does not draw a second, misleading "not
    /// described" fault.
    /// </summary>
    private static Dictionary<string, EnumDescription> CheckEnums(List<EnumDescription> enums, List<string> faults)
    {
        var byName = new Dictionary<string, EnumDescription>(StringComparer.Ordinal);
        foreach (var e in enums)
        {
            // The namespace is tested part by part, since a dotted name such as A.B is not itself
            // an identifier.
            if (!e.Namespace.Split('.').All(Names.IsIdentifier) || !Names.IsIdentifier(e.Name))
                faults.Add($"enumeration {e.FullName}: not a C# name");
            if (!byName.TryAdd(e.FullName, e))
                faults.Add($"enumeration {e.FullName} is described twice");
            if (e.Members.Count == 0)
                faults.Add($"enumeration {e.FullName} has no members");
            foreach (var m in e.Members.Where(m => !Names.IsIdentifier(m)))
                faults.Add($"enumeration {e.FullName}: member {m} is not a C# name");
            foreach (var repeated in e.Members.GroupBy(m => m).Where(g => g.Count() > 1))
                faults.Add($"enumeration {e.FullName}: member {repeated.Key} repeated");
        }
        return byName;
    }

    private static void CheckTable(TableDescription table, string where, Dictionary<string, EnumDescription> enums,
        List<TableDescription> siblings, HashSet<string> registered, List<string> faults)
    {
        if (!Names.IsIdentifier(table.Name))
            faults.Add($"{where}: the table name cannot be a C# class name here");
        // The chain reports at most one key fault per table. A parent table need only be described
        // in the same namespace, whereas a tableRef field needs its target registered.
        if (!KeyKinds.Contains(table.KeyKind))
            faults.Add($"{where}: unknown key kind {table.KeyKind}");
        else if (table.KeyKind == "string" && table.KeyArg is not null)
            faults.Add($"{where}: a string-keyed table takes no key argument");
        else if (table.KeyKind == "enum" && (table.KeyArg is null || !enums.ContainsKey(table.KeyArg)))
            faults.Add($"{where}: key enumeration {table.KeyArg} is not described");
        else if (table.KeyKind == "tableRef" && !siblings.Any(s => s.Name == table.KeyArg))
            faults.Add($"{where}: parent table {table.KeyArg} is not described");

        // Spans the table's fields, because accessors of two differently named fields can clash.
        var members = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in table.Fields)
        {
            var at = where + "." + field.Name;
            if (!Names.IsIdentifier(field.Name))
                faults.Add($"{at}: not a C# name");
            if (!FieldForms.IsSupported(field))
                faults.Add($"{at}: the form {field.Type}{(field.List ? " list" : "")} has no accessor");
            if (field.Type == "enum" && (field.Arg is null || !enums.ContainsKey(field.Arg)))
                faults.Add($"{at}: enumeration {field.Arg} is not described");
            else if (field.Type == "tableRef" && (field.Arg is null || !registered.Contains(field.Arg)))
                faults.Add($"{at}: referenced table {field.Arg} is not registered in its database");
            else if (field.Type is not ("enum" or "tableRef") && field.Arg is not null)
                faults.Add($"{at}: a {field.Type} field takes no argument");
            // A tableRef field Foo yields FooKeyVal and FooVal, so a string field FooKey, which
            // yields FooKeyVal, collides with it. An accessor equal to the table name is refused
            // as well.
            foreach (var accessor in Accessors(field))
                if (!members.Add(accessor) || accessor == table.Name)
                    faults.Add($"{at}: accessor {accessor} collides with another member");
        }
        foreach (var repeated in table.Fields.GroupBy(f => f.Name).Where(g => g.Count() > 1))
            faults.Add($"{where}: field {repeated.Key} repeated");

        foreach (var key in table.Keys.Where(k => !Names.IsSuffix(k)))
            faults.Add($"{where}: key {key} cannot form a constant name");
        foreach (var repeated in table.Keys.GroupBy(k => k).Where(g => g.Count() > 1))
            faults.Add($"{where}: key {repeated.Key} repeated");
        // Runs only when the enumeration is known; otherwise the missing enumeration, already
        // reported above, would be followed by a fault for each key. Members without a key are
        // accepted.
        if (table.KeyKind == "enum" && table.KeyArg is not null && enums.TryGetValue(table.KeyArg, out var keyEnum))
            foreach (var key in table.Keys.Where(k => !keyEnum.Members.Contains(k)))
                faults.Add($"{where}: key {key} is no member of {table.KeyArg}");
    }

    /// <summary>
    /// The collision check sees only the names returned here, so an accessor generated under
    /// another name would escape it.
    /// </summary>
    public static IEnumerable<string> Accessors(FieldDescription field) =>
        field.Type == "tableRef" ? [field.Name + "KeyVal", field.Name + "Val"] : [field.Name + "Val"];
}
