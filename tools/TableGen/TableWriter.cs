/*
 * Builds the C# text for one table: a schema class of name constants, a table class that declares
 * the fields and offers row lookups, and a row class with typed accessors. The constructor works
 * out the qualified names, and Write then appends the three classes in turn to one shared
 * SourceText, so the order of calls is the order of the output. An instance serves a single Write,
 * because a second call would append to the same text. Nothing here checks the description;
 * Generator runs Validator.Check before it creates a writer.
 */
namespace Tools.TableGen;

/// <summary>Writes the schema, table and row classes of one table into one file.</summary>
internal sealed class TableWriter
{
    private const string Runtime = "global::GameDBLibrary";
    private const string NotNullWhenTrue = "[global::System.Diagnostics.CodeAnalysis.NotNullWhen(true)]";

    private readonly TableDescription _table;
    private readonly string _ns;
    private readonly string _row;
    private readonly string _schema;
    private readonly string _database;
    private readonly SourceText _text;

    public TableWriter(TableFile file, TableDescription table, DatabaseDescription database, string source)
    {
        _table = table;
        _ns = file.Namespace;
        // The global:: prefix keeps these names from binding to a nearer type or member of the
        // same name inside the generated code.
        _row = Names.Global(_ns + "." + table.Name);
        _schema = Names.Global(_ns + "." + table.Name + "Schema");
        _database = Names.Global(_ns + "." + database.Class);
        _text = new SourceText(source);
    }

    public string Write()
    {
        _text.Line().Line("namespace " + _ns + ";").Line();
        WriteSchema();
        _text.Line();
        WriteTable();
        _text.Line();
        WriteRow();
        return _text.ToString();
    }

    /// <summary>
    /// Decides both the type of the key constants and which lookup methods are written; string and
    /// tableRef keys both count as text.
    /// </summary>
    private bool EnumKeyed => _table.KeyKind == "enum";

    private void WriteSchema()
    {
        _text.Line("/// <summary>Names of the " + _table.Name + " table: its name, its fields in stored order and the row keys known when it was described.</summary>")
            .Block("public static class " + _table.Name + "Schema")
            .Line("public const string TableName = " + Names.Literal(_table.Name) + ";");
        foreach (var field in _table.Fields)
            _text.Line("public const string Field" + field.Name + " = " + Names.Literal(field.Name) + ";");
        foreach (var key in _table.Keys)
        {
            // With key Red and enumeration A.Kind this gives a constant KeyRed of type
            // global::A.Kind set to its member Red; for a text key it gives a string KeyRed
            // holding "Red". The Key prefix lets a stored key that starts with a digit still form
            // an identifier.
            _text.Line(EnumKeyed
                ? $"public const {Names.Global(_table.KeyArg!)} Key{key} = {Names.Global(_table.KeyArg!)}.{key};"
                : "public const string Key" + key + " = " + Names.Literal(key) + ";");
        }
        _text.End();
    }

    private void WriteTable()
    {
        // string and enum are C# keywords, so those KeyType members need the @ prefix; tableRef
        // does not.
        var keyKind = _table.KeyKind == "string" ? "@string" : _table.KeyKind == "enum" ? "@enum" : "tableRef";
        // The argument follows the key kind: the enumeration's type, the parent table's name
        // constant, or null. The parent's schema is looked up in this table's own namespace.
        var keyArg = _table.KeyKind switch
        {
            "enum" => "typeof(" + Names.Global(_table.KeyArg!) + ")",
            "tableRef" => Names.Global(_ns + "." + _table.KeyArg + "Schema") + ".TableName",
            _ => "null",
        };
        _text.Line("/// <summary>The " + _table.Name + " table. Rows are borrowed: they stay valid until the next import replaces them.</summary>")
            .Block("public sealed class " + _table.Name + "Table : " + Runtime + ".TableBase")
            .Line($"public {_table.Name}Table(global::System.Func<string, {_row}> rowFactory)")
            .Line($"    : base({_schema}.TableName, {Runtime}.KeyType.{keyKind}, {keyArg}, rowFactory)")
            .Line("{");
        // The loop below closes the call on its last field, so with no fields the call has to be
        // written whole here.
        if (_table.Fields.Count == 0)
            _text.Line("    SetFields();");
        else
        {
            _text.Line("    SetFields(");
            // With two fields, the first line ends in a comma and the second in the closing
            // parenthesis and semicolon.
            for (int i = 0; i < _table.Fields.Count; i++)
                _text.Line("        " + Descriptor(_table.Fields[i]) + (i + 1 < _table.Fields.Count ? "," : ");"));
        }
        // Closes the brace that was written as a plain line after the base call, so no End belongs
        // to it.
        _text.Line("}").Line();
        if (EnumKeyed)
            WriteEnumLookups(Names.Global(_table.KeyArg!));
        else
            WriteTextLookups();
        _text.End();
    }

    /// <summary>
    /// A single int field named Cost becomes a FieldBase with the schema's FieldCost,
    /// FieldType.@int, false and null. Fields are passed in described order, the same order the
    /// schema lists them in.
    /// </summary>
    private string Descriptor(FieldDescription field)
    {
        var arg = field.Type switch
        {
            "enum" => "typeof(" + Names.Global(field.Arg!) + ")",
            "tableRef" => Names.Global(_ns + "." + field.Arg + "Schema") + ".TableName",
            _ => "null",
        };
        return $"new {Runtime}.FieldBase({_schema}.Field{field.Name}, {Runtime}.FieldType.{FieldForms.FieldTypeMember(field.Type)}, {(field.List ? "true" : "false")}, {arg})";
    }

    private void WriteTextLookups()
    {
        _text.Line("/// <exception cref=\"global::System.ArgumentNullException\">The key is null.</exception>")
            .Line("/// <exception cref=\"global::System.Collections.Generic.KeyNotFoundException\">No row has the key.</exception>")
            .Line($"public {_row} GetByKey(string key) => GetRow<{_row}>(key);")
            .Line()
            .Line("/// <summary>The row under the key; false and no row when there is none.</summary>")
            .Line("/// <exception cref=\"global::System.ArgumentNullException\">The key is null.</exception>")
            .Line($"public bool TryGetByKey(string key, {NotNullWhenTrue} out {_row}? row) => TryGetRow(key, out row);")
            .Line()
            .Line("/// <summary>A new map of every row in row order; changing it changes nothing in the table.</summary>")
            .Line($"public global::System.Collections.Generic.OrderedDictionary<string, {_row}> GetRows() => GetRowsAs<{_row}>();");
    }

    /// <summary>
    /// The key argument is the enumeration's qualified name, not a row key; it becomes the
    /// parameter type and the first type argument of the base calls.
    /// </summary>
    private void WriteEnumLookups(string key)
    {
        _text.Line("/// <summary>The row stored under the member's name.</summary>")
            .Line("/// <exception cref=\"global::System.Collections.Generic.KeyNotFoundException\">No row has the member's name.</exception>")
            .Line($"public {_row} GetByKey({key} key) => GetRow<{key}, {_row}>(key);")
            .Line()
            .Line($"public bool TryGetByKey({key} key, {NotNullWhenTrue} out {_row}? row) => TryGetRow(key, out row);")
            .Line()
            .Line("/// <summary>A new map of every row by member, in row order.</summary>")
            .Line("/// <exception cref=\"global::System.FormatException\">A stored key names no member.</exception>")
            .Line($"public global::System.Collections.Generic.OrderedDictionary<{key}, {_row}> GetRows() => GetRowsByMember<{key}, {_row}>();");
    }

    /// <summary>
    /// Each row keeps its database because accessors of tableRef fields find their rows through the
    /// database's other tables. The generated constructor rejects a null database at once rather
    /// than at the first such access.
    /// </summary>
    private void WriteRow()
    {
        _text.Line("/// <summary>One row of " + _table.Name + "; every accessor converts the stored value again and list accessors return new lists.</summary>")
            .Block("public sealed class " + _table.Name + " : " + Runtime + ".RowBase")
            .Line($"private readonly {_database} m_gameDB;")
            .Line()
            .Block($"public {_table.Name}(string key, {_database} gameDB) : base(key)")
            .Line("m_gameDB = gameDB ?? throw new global::System.ArgumentNullException(nameof(gameDB));")
            .End();
        foreach (var field in _table.Fields)
        {
            _text.Line();
            WriteAccessors(field);
        }
        _text.End();
    }

    /// <summary>
    /// A plain field gets one accessor, named after the field plus Val. A tableRef field gets two:
    /// KeyVal returns the stored key text, and Val resolves that key to a row.
    /// </summary>
    private void WriteAccessors(FieldDescription field)
    {
        var name = _schema + ".Field" + field.Name;
        // References must be kept out of this branch, because FieldForms.ElementType and
        // FieldForms.Read both throw for tableRef. An int list named Costs becomes a List<int>
        // property CostsVal that calls ReadIntList.
        if (field.Type != "tableRef")
        {
            var type = field.List ? $"global::System.Collections.Generic.List<{FieldForms.ElementType(field)}>" : FieldForms.ElementType(field);
            _text.Line($"public {type} {field.Name}Val => {FieldForms.Read(field)}({name});");
            return;
        }
        var target = Names.Global(_ns + "." + field.Arg);
        // DatabaseWriter writes this property only for tables in the database's registration list,
        // so the generated row compiles only if the referenced table is registered there.
        var table = "m_gameDB." + field.Arg + "Table";
        if (field.List)
        {
            _text.Line($"public global::System.Collections.Generic.List<string?> {field.Name}KeyVal => ReadKeyList({name});")
                .Line()
                .Line("/// <exception cref=\"global::System.Collections.Generic.KeyNotFoundException\">A key names no row of " + field.Arg + ".</exception>")
                .Line($"public global::System.Collections.Generic.List<{target}?> {field.Name}Val => ResolveList<{target}>({table}, {field.Name}KeyVal);");
        }
        else
        {
            // The doubled braces come out as a single pair, giving a pattern that matches any
            // non-null key. A null key therefore yields a null row without a lookup, while a key
            // with no row makes GetByKey throw. GetByKey receives a string here, which is the form
            // WriteTextLookups produces.
            _text.Line($"public string? {field.Name}KeyVal => ReadKey({name});")
                .Line()
                .Line("/// <exception cref=\"global::System.Collections.Generic.KeyNotFoundException\">The key names no row of " + field.Arg + ".</exception>")
                .Line($"public {target}? {field.Name}Val => {field.Name}KeyVal is {{ }} key ? {table}.GetByKey(key) : null;");
        }
    }
}
