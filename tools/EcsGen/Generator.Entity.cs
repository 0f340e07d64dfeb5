/*
 * Generates a context's entity class and the interfaces for component classes shared between
 * contexts. The entity class is split into partial files: the main one declares the interfaces and
 * the flag instances, while the data, flag and listener files appear only when the context has
 * such components. Those partials supply the members the interfaces ask for, so both sides must
 * agree on names and parameters. WriteDataMembers writes the accessors common to data and listener
 * components; flags get a bool property instead.
 */
namespace Tools.EcsGen;

public static partial class Generator
{
    /// <summary>The component-entity interfaces: one per component class that more than one context uses.</summary>
    private static void GenerateSharedInterfaces(Model model, IDictionary<string, string> files)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        // IsShared is tested before the class name is recorded, so done holds only shared classes.
        // The first context using a class supplies the interface's members; the others must
        // declare it with the same member names and field types, or their entity classes would not
        // compile.
        foreach (var context in model.Contexts)
            foreach (var c in context.components.Where(c => model.IsShared(c) && done.Add(c.className!)))
            {
                var w = Begin(null, "System.Numerics");
                w.Open("public interface " + Names.ComponentEntityInterface(c));
                if (c.IsFlag)
                    w.Line("bool " + c.FlagPrefix + c.name + " { get; set; }");
                else
                {
                    var parameters = string.Join(", ", c.Fields.Select(f => model.Type(f.type) + " " + Names.Param(f)));
                    w.Line(c.className + " " + Names.Getter(c) + " { get; }");
                    w.Line("bool has" + c.name + " { get; }");
                    w.Line("void Add" + c.name + "(" + parameters + ");");
                    w.Line("void Replace" + c.name + "(" + parameters + ");");
                    w.Line("void Remove" + c.name + "();");
                }
                w.Close();
                files["Shared/" + Names.ComponentEntityInterface(c) + ".cs"] = w.ToString();
            }
    }

    private static void GenerateEntity(Model model, ContextDecl context, IDictionary<string, string> files)
    {
        var entity = Names.Entity(context.name);
        var lookup = Names.Lookup(context.name);
        // Reserved components and those with accessors switched off keep their index in the lookup
        // but get no members or interface on the entity.
        var withAccessors = context.components.Where(c => !c.IsReserved && c.accessors).ToList();

        var interfaces = withAccessors.Where(model.IsShared)
            .Select(Names.ComponentEntityInterface).OrderBy(n => n, StringComparer.Ordinal).ToList();
        var w = Begin(null, "Platform.Ecs");
        w.Line("/// <summary>An entity of the " + context.name + " context; the context creates it. Main thread only.</summary>");
        w.Open("public sealed partial class " + entity + " : Entity" + string.Concat(interfaces.Select(i => ", " + i)));
        // An entity exposes a flag only as a bool, so one static instance per flag can serve many
        // entities; the flag's setter passes it to TakeShared.
        foreach (var c in withAccessors.Where(c => c.IsFlag).OrderBy(c => c.name, StringComparer.OrdinalIgnoreCase))
            w.Line("private static readonly " + c.className + " " + Names.SharedFlagField(c) + " = new();");
        w.Close();
        files[context.name + "/" + entity + ".cs"] = w.ToString();

        var data = withAccessors.Where(c => c.kind == "data").ToList();
        if (data.Count > 0)
        {
            w = Begin(null, "System.Numerics", "Platform.Ecs");
            w.Open("public sealed partial class " + entity);
            foreach (var c in data)
                WriteDataMembers(model, w, c, lookup);
            w.Close();
            files[context.name + "/" + entity + ".Data.cs"] = w.ToString();
        }

        var flags = withAccessors.Where(c => c.IsFlag).ToList();
        if (flags.Count > 0)
        {
            w = Begin(null, "Platform.Ecs");
            w.Open("public sealed partial class " + entity);
            foreach (var c in flags)
            {
                var property = c.FlagPrefix + c.name;
                w.Open("public bool " + property);
                w.Line("get => HasComponent(" + lookup + "." + c.name + ");");
                w.Open("set");
                // Assigning the current value returns early, so true twice adds the component
                // once, and false on an entity without the flag removes nothing.
                w.Line("if (value == " + property + ")");
                w.Line("    return;");
                w.Line("if (value)");
                w.Line("    AddComponent(" + lookup + "." + c.name + ", TakeShared(" + lookup + "." + c.name + ", " + Names.SharedFlagField(c) + "));");
                w.Line("else");
                w.Line("    RemoveComponent(" + lookup + "." + c.name + ");");
                w.Close();
                w.Close();
                w.Line();
            }
            w.Line("/// <summary>A pooled instance of a flag when the pool holds one, else the one shared instance.</summary>");
            w.Open("private IComponent TakeShared(int index, IComponent shared)");
            // Pop takes the instance out of the pool, so it goes to one entity, whereas the shared
            // instance may sit on many at once.
            w.Line("var pool = GetComponentPool(index);");
            w.Line("return pool.Count > 0 ? pool.Pop() : shared;");
            w.Close();
            w.Close();
            files[context.name + "/" + entity + ".Flags.cs"] = w.ToString();
        }

        var listeners = withAccessors.Where(c => c.IsListener).ToList();
        if (listeners.Count > 0)
        {
            w = Begin(null, "Platform.Ecs");
            w.Open("public sealed partial class " + entity);
            foreach (var c in listeners)
            {
                // The methods written below build on the has, Replace and Remove members that this
                // call writes. The versions written here take the whole list and those below a
                // single listener, so the parameters tell the overloads apart.
                WriteDataMembers(model, w, c, lookup);
                var listType = model.Type(c.Fields[0].type);
                // Cuts the element type out of the list type: List<IFoo> loses its first five
                // characters and its last one, leaving IFoo. The component's first field must
                // therefore have a type written in that form.
                var iface = listType["List<".Length..^1];
                var getter = Names.Getter(c);
                w.Open("public void Add" + c.name + "(" + iface + " value)");
                // A missing component or a null list starts a new list; otherwise the existing
                // list is changed in place. Replace then puts that list into a component from
                // CreateComponent and hands it to the entity, so adding a listener counts as a
                // component change.
                w.Line("var listeners = (has" + c.name + " ? " + getter + ".value : null) ?? new " + listType + "();");
                w.Line("listeners.Add(value);");
                w.Line("Replace" + c.name + "(listeners);");
                w.Close();
                w.Line();
                w.Open("public void Remove" + c.name + "(" + iface + " value, bool removeComponentWhenEmpty = true)");
                // The getter is read without a has test, so the caller makes sure the component is
                // present, as RemoveListenerEverywhere does.
                w.Line("var listeners = " + getter + ".value ?? new " + listType + "();");
                w.Line("listeners.Remove(value);");
                // Taking the only listener out leaves a count of 0 and drops the component. With
                // removeComponentWhenEmpty false the component stays and holds an empty list.
                w.Line("if (removeComponentWhenEmpty && listeners.Count == 0)");
                w.Line("    Remove" + c.name + "();");
                w.Line("else");
                w.Line("    Replace" + c.name + "(listeners);");
                w.Close();
                w.Line();
            }
            w.Line("/// <summary>");
            w.Line("/// Takes <paramref name=\"listener\"/> out of every listener list of this entity, removing lists it leaves empty.");
            w.Line("/// A view calls this when it is destroyed or goes back to its pool, so no event reaches it once it is bound elsewhere.");
            w.Line("/// </summary>");
            w.Open("public void RemoveListenerEverywhere(object listener)");
            // Each listener component gets its own if rather than an else branch, so an object
            // implementing several listener interfaces leaves all of their lists. The pattern
            // variable carries the component's name, which keeps the variables distinct within one
            // method.
            foreach (var c in listeners)
            {
                var iface = model.Type(c.Fields[0].type)["List<".Length..^1];
                w.Line("if (listener is " + iface + " as" + c.name + " && has" + c.name + ")");
                w.Line("    Remove" + c.name + "(as" + c.name + ");");
            }
            w.Close();
            w.Close();
            files[context.name + "/" + entity + ".Listeners.cs"] = w.ToString();
        }
    }

    private static void WriteDataMembers(Model model, CodeWriter w, ComponentDecl c, string lookup)
    {
        var index = lookup + "." + c.name;
        var parameters = string.Join(", ", c.Fields.Select(f => model.Type(f.type) + " " + Names.Param(f)));
        w.Line("public " + c.className + " " + Names.Getter(c) + " => (" + c.className + ")GetComponent(" + index + ");");
        w.Line("public bool has" + c.name + " => HasComponent(" + index + ");");
        w.Line();
        // The verb names both the method and the call that ends it: for a component X, AddX ends
        // in AddComponent and ReplaceX in ReplaceComponent. The bodies are otherwise the same.
        foreach (var verb in new[] { "Add", "Replace" })
        {
            w.Open("public void " + verb + c.name + "(" + parameters + ")");
            // Each declared field is assigned before the component is handed to the entity, so
            // none keeps a value the object held earlier, and code reacting to the change finds
            // the new values.
            w.Line("var component = CreateComponent<" + c.className + ">(" + index + ");");
            foreach (var f in c.Fields)
                w.Line("component." + Names.Id(f.name) + " = " + Names.Param(f) + ";");
            w.Line(verb + "Component(" + index + ", component);");
            w.Close();
            w.Line();
        }
        w.Line("public void Remove" + c.name + "() => RemoveComponent(" + index + ");");
        w.Line();
    }
}
