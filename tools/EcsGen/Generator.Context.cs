/*
 * Turns a context declaration into C# source: a lookup of component indices, an attribute, a
 * matcher class and the context class. Each method composes text with a CodeWriter and stores it
 * in the files map under the context's name. The outputs refer to one another: matchers use the
 * lookup's constants, and the context passes the lookup's arrays to its base and finds unique
 * entities through the matchers. Their names come from Names on both sides, so a naming rule
 * changed there reaches the definition and its uses together.
 */
namespace Tools.EcsGen;

public static partial class Generator
{
    private static void GenerateLookup(Model model, ContextDecl context, IDictionary<string, string> files)
    {
        var name = Names.Lookup(context.name);
        var w = Begin(null);
        w.Open("public static class " + name);
        // Constants take the declared index, while the arrays below follow list order and the
        // total is the list's count. The components must therefore be listed by index from 0
        // without gaps: the third entry needs index 2, or its name and type would be read for
        // another component. Reserved components are written as well, which keeps their places
        // filled.
        foreach (var c in context.components)
            w.Line("public const int " + c.name + " = " + c.index + ";");
        w.Line();
        w.Line("public const int TotalComponents = " + context.components.Count + ";");
        w.Line();
        w.Open("public static readonly string[] componentNames =");
        foreach (var c in context.components)
            w.Line("\"" + c.name + "\",");
        w.Close(";");
        w.Line();
        w.Line("/// <summary>The class of each index; null where a name has no class.</summary>");
        w.Open("public static readonly System.Type[] componentTypes =");
        // A component without a class still writes a null entry, since leaving it out would move
        // each later type down by one index.
        foreach (var c in context.components)
            w.Line((c.className == null ? "null" : "typeof(" + c.className + ")") + ",");
        w.Close(";");
        w.Close();
        files[context.name + "/" + name + ".cs"] = w.ToString();
    }

    private static void GenerateAttribute(ContextDecl context, IDictionary<string, string> files)
    {
        var name = Names.Attribute(context.name);
        var w = Begin(null);
        w.Open("public sealed class " + name + " : Platform.Ecs.ContextAttribute");
        w.Line("public " + name + "() : base(\"" + context.name + "\") { }");
        w.Close();
        files[context.name + "/" + name + ".cs"] = w.ToString();
    }

    private static void GenerateMatcher(ContextDecl context, IDictionary<string, string> files)
    {
        var name = Names.Matcher(context.name);
        var entity = Names.Entity(context.name);
        var lookup = Names.Lookup(context.name);
        var w = Begin(null, "Platform.Ecs");
        w.Line("/// <summary>One all-of matcher per component kind, built on first read and shared for the life of the process;");
        w.Line("/// every reader gets the same instance, also when parallel engines race on the first read.</summary>");
        w.Open("public sealed class " + name);
        // A reserved component keeps its index in the lookup but gets no matcher property.
        foreach (var c in context.components.Where(c => !c.IsReserved))
        {
            var slot = "_matcher" + c.name;
            w.Line("private static IMatcher<" + entity + "> " + slot + ";");
            w.Line();
            w.Open("public static IMatcher<" + entity + "> " + c.name);
            w.Open("get");
            // Two threads may both find the slot null and both build a matcher. CompareExchange
            // stores the first and ignores the second, and the getter returns the slot and not its
            // local, so both threads receive the same object.
            w.Open("if (" + slot + " == null)");
            w.Line("var matcher = (Matcher<" + entity + ">)Matcher<" + entity + ">.AllOf(" + lookup + "." + c.name + ");");
            // The names are set before the matcher reaches the static slot, so no reader can
            // receive it without them.
            w.Line("matcher.componentNames = " + lookup + ".componentNames;");
            w.Line("System.Threading.Interlocked.CompareExchange(ref " + slot + ", matcher, null);");
            w.Close();
            w.Line("return " + slot + ";");
            w.Close();
            w.Close();
            w.Line();
        }
        w.Line("public static IAllOfMatcher<" + entity + "> AllOf(params int[] indices) => Matcher<" + entity + ">.AllOf(indices);");
        w.Line("public static IAllOfMatcher<" + entity + "> AllOf(params IMatcher<" + entity + ">[] matchers) => Matcher<" + entity + ">.AllOf(matchers);");
        w.Line("public static IAnyOfMatcher<" + entity + "> AnyOf(params int[] indices) => Matcher<" + entity + ">.AnyOf(indices);");
        w.Line("public static IAnyOfMatcher<" + entity + "> AnyOf(params IMatcher<" + entity + ">[] matchers) => Matcher<" + entity + ">.AnyOf(matchers);");
        w.Close();
        files[context.name + "/" + name + ".cs"] = w.ToString();
    }

    private static void GenerateContext(Model model, ContextDecl context, IDictionary<string, string> files)
    {
        var name = Names.Context(context.name);
        var entity = Names.Entity(context.name);
        var lookup = Names.Lookup(context.name);
        var w = Begin(null, "Platform.Ecs");
        w.Line("/// <summary>The " + context.name + " entity context. Built once, by <see cref=\"Contexts\"/>; main thread only.</summary>");
        w.Open("public sealed partial class " + name + " : Context<" + entity + ">");
        w.Line("private static Func<Entity, IEntityHolderCount> _holderCountFactory;");
        w.Line();
        w.Line("public " + name + "()");
        // A base call cannot use instance members, so the factory comes from a static property,
        // which makes the delegate on first use and keeps it for later constructions.
        w.Line("    : base(" + lookup + ".TotalComponents, 0, new ContextInfo(\"" + context.name + "\", " + lookup + ".componentNames, " + lookup + ".componentTypes), HolderCountFactory)");
        w.Line("{");
        w.Line("}");
        w.Line();
        w.Line("private static Func<Entity, IEntityHolderCount> HolderCountFactory => _holderCountFactory ??= entity => new SafeHolderCount(entity);");
        w.Close();
        files[context.name + "/" + name + ".cs"] = w.ToString();

        // Ordinal sorting by name keeps the generated order independent of the declaration order.
        // With no unique component the method ends here and no Unique file is made.
        var uniques = context.components.Where(c => c.unique).OrderBy(c => c.name, StringComparer.Ordinal).ToList();
        if (uniques.Count == 0)
            return;
        w = Begin(null, "System.Numerics", "Platform.Ecs");
        w.Open("public sealed partial class " + name);
        foreach (var c in uniques)
        {
            var stem = Names.Lower(c.name);
            var holder = stem + "Entity";
            // The entity is looked up through the matcher's group at each read and is not kept in
            // a field. The members written below take null to mean that no entity has the
            // component.
            w.Line("public " + entity + " " + holder + " => GetGroup(" + Names.Matcher(context.name) + "." + c.name + ").GetSingleEntity();");
            if (c.IsFlag)
            {
                var flag = c.FlagPrefix + c.name;
                w.Line();
                w.Open("public bool " + flag);
                w.Line("get => " + holder + " != null;");
                w.Open("set");
                w.Line("var entity = " + holder + ";");
                // Assigning the current value does nothing, so setting true twice creates one
                // entity. Setting false destroys the whole entity, along with any other component
                // it carries.
                w.Line("if (value == (entity != null))");
                w.Line("    return;");
                w.Line("if (value)");
                w.Line("    CreateEntity()." + flag + " = true;");
                w.Line("else");
                w.Line("    entity.Destroy();");
                w.Close();
                w.Close();
                w.Line();
                continue;
            }
            var parameters = string.Join(", ", c.Fields.Select(f => model.Type(f.type) + " " + Names.Param(f)));
            var arguments = string.Join(", ", c.Fields.Select(Names.Param));
            // Reading the component while no entity has it throws through UniqueOrFail, so callers
            // that are unsure test the has property first.
            w.Line("public " + c.className + " " + Names.Id(stem) + " => UniqueOrFail(" + holder + ", \"" + c.name + "\")." + Names.Getter(c) + ";");
            w.Line("public bool has" + c.name + " => " + holder + " != null;");
            w.Line();
            w.Open("public " + entity + " Set" + c.name + "(" + parameters + ")");
            // Set refuses when an entity already has the component, so it cannot create a second
            // holder. Replace, written below, updates the existing entity and calls Set only when
            // there is none.
            w.Open("if (has" + c.name + ")");
            // The doubled backslash writes the two characters \n into the generated literal. A
            // single one would put a real line break inside the quotes, and the generated source
            // would not compile.
            w.Line("throw new EcsException(\"Could not set " + c.name + "!\\n\" + ToString() + \" already has an entity with " + c.className + "!\",");
            w.Line("    \"You should check if the context already has a " + holder + " before setting it or use context.Replace" + c.name + "().\");");
            w.Close();
            w.Line("var entity = CreateEntity();");
            w.Line("entity.Add" + c.name + "(" + arguments + ");");
            w.Line("return entity;");
            w.Close();
            w.Line();
            w.Open("public void Replace" + c.name + "(" + parameters + ")");
            w.Line("var entity = " + holder + ";");
            w.Line("if (entity == null)");
            w.Line("    Set" + c.name + "(" + arguments + ");");
            w.Line("else");
            w.Line("    entity.Replace" + c.name + "(" + arguments + ");");
            w.Close();
            w.Line();
            // Removing the component destroys its entity as a whole and throws when there is none.
            w.Line("public void Remove" + c.name + "() => UniqueOrFail(" + holder + ", \"" + c.name + "\").Destroy();");
            w.Line();
        }
        // Written once after the loop, because the getters and Remove methods of the components
        // that are not flags share it.
        w.Open("private " + entity + " UniqueOrFail(" + entity + " entity, string component)");
        w.Line("return entity ?? throw new InvalidOperationException(ToString() + \" has no entity with \" + component + \"; test has\" + component + \" first.\");");
        w.Close();
        w.Close();
        files[context.name + "/" + name + ".Unique.cs"] = w.ToString();
    }
}
