namespace Tools.TableGen;

/// <summary>Writes one enumeration: members count from 0 in described order; the tables store them by name.</summary>
internal static class EnumWriter
{
    public static string Write(EnumDescription e, string source)
    {
        var text = new SourceText(source)
            .Line()
            .Line("namespace " + e.Namespace + ";")
            .Line()
            .Line("/// <summary>Stored in the database texts by member name, exact case.</summary>")
            .Block("public enum " + e.Name);
        for (int i = 0; i < e.Members.Count; i++)
            text.Line(e.Members[i] + " = " + i + ",");
        return text.End().ToString();
    }
}
