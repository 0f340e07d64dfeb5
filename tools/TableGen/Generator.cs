namespace Tools.TableGen;

/// <summary>Turns the table description into the C# files of game/gamedb/tables/Generated.</summary>
public static class Generator
{
    /// <summary>Every generated file by its path under the output folder, in a fixed order.</summary>
    /// <exception cref="InvalidDataException">The description has faults; the message lists them all.</exception>
    public static IReadOnlyList<GeneratedFile> Generate(Description description)
    {
        Validator.Check(description);
        var files = new List<GeneratedFile>();
        foreach (var e in description.Enums)
            files.Add(new GeneratedFile($"Enums/{e.Namespace}/{e.Name}.cs", EnumWriter.Write(e, Program.DescriptionPath + "/" + Description.EnumsFile)));
        foreach (var db in description.Databases)
            files.Add(new GeneratedFile($"Databases/{db.Namespace}.{db.Class}.cs", DatabaseWriter.Write(db, Program.DescriptionPath + "/" + Description.DatabasesFile)));
        foreach (var (file, table) in description.AllTables)
        {
            var db = description.Databases.Single(d => d.Namespace == file.Namespace);
            var source = Program.DescriptionPath + "/" + file.Source;
            files.Add(new GeneratedFile($"{file.Folder}/{table.Name}.cs", new TableWriter(file, table, db, source).Write()));
        }
        var clash = files.GroupBy(f => f.Path, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1);
        if (clash is not null)
            throw new InvalidDataException("Two generated files would share the path " + clash.Key);
        return files;
    }
}
