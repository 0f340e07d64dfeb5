/*
 * Generates the code that tells listeners about component changes. For each event of a context it
 * writes a listener interface and a reactive system, then one feature class that adds the systems
 * in order. A generated system collects changed entities, filters them by their present state, and
 * calls the listeners of the changed entity or, for an any event, of every listening entity.
 * EventSystem writes that class and WriteCalls its inner loop, which relies on the component and
 * field locals that EventSystem has declared.
 */
namespace Tools.EcsGen;

public static partial class Generator
{
    private static void GenerateEvents(Model model, ContextDecl context, IDictionary<string, string> files)
    {
        if (context.events.Count == 0)
            return;
        var entity = Names.Entity(context.name);
        foreach (var e in context.events)
        {
            var watched = Model.Component(context, e.component);
            // After a removal the component can no longer be read from the entity, and a flag has
            // no values to pass, so the listeners of those events receive the entity alone.
            var passesFields = !e.IsRemoved && watched.kind == "data";
            var fields = passesFields ? watched.Fields : Array.Empty<FieldDecl>();

            var w = Begin(null, "System.Numerics");
            // Each parameter brings its own leading comma because the entity always comes first:
            // fields x and y give entity, x, y, and an empty list leaves just the entity.
            var parameters = string.Concat(fields.Select(f => ", " + model.Type(f.type) + " " + Names.Id(f.name)));
            w.Open("public interface " + e.interfaceName);
            w.Line("void " + e.method + "(" + entity + " entity" + parameters + ");");
            w.Close();
            files["Events/" + context.name + "/" + e.interfaceName + ".cs"] = w.ToString();

            // The system gets the same field list as the interface, so its calls match the method
            // declared above.
            files["Events/" + context.name + "/" + e.system + ".cs"] = EventSystem(context, e, watched, fields);
        }

        var group = context.name + "EventSystems";
        var g = Begin(null);
        g.Line("/// <summary>The " + context.name + " event systems in the order their listeners are called within one pass.</summary>");
        g.Open("public sealed class " + group + " : Feature");
        g.Open("public " + group + "(Contexts contexts)");
        foreach (var e in context.events)
            g.Line("Add(new " + e.system + "(contexts));");
        g.Close();
        g.Close();
        files["Events/" + group + ".cs"] = g.ToString();
    }

    private static string EventSystem(ContextDecl context, EventDecl e, ComponentDecl watched, IReadOnlyList<FieldDecl> fields)
    {
        var entity = Names.Entity(context.name);
        var matcher = Names.Matcher(context.name);
        var present = watched.IsFlag ? "entity." + watched.FlagPrefix + watched.name : "entity.has" + watched.name;
        var state = e.IsRemoved ? "!" + present : present;
        var listenerGetter = Names.Lower(e.listener);

        var w = Begin(null, "Platform.Ecs");
        w.Line("/// <summary>Calls the " + e.interfaceName + " listeners " + (e.IsAny ? "of every listening entity" : "of the changed entity")
            + " when " + e.component + " was " + e.on + ". Main thread only.</summary>");
        w.Open("public sealed class " + e.system + " : ReactiveSystem<" + entity + ">");
        if (e.IsAny)
        {
            w.Line("private readonly IGroup<" + entity + "> _listeners;");
            w.Line("private readonly List<" + entity + "> _entityBuffer;");
        }
        w.Line("private readonly List<" + e.interfaceName + "> _listenerBuffer;");
        w.Line();
        w.Open("public " + e.system + "(Contexts contexts) : base(contexts." + Names.Lower(context.name) + ")");
        if (e.IsAny)
        {
            w.Line("_listeners = contexts." + Names.Lower(context.name) + ".GetGroup(" + matcher + "." + e.listener + ");");
            w.Line("_entityBuffer = new List<" + entity + ">();");
        }
        w.Line("_listenerBuffer = new List<" + e.interfaceName + ">();");
        w.Close();
        w.Line();
        w.Line("protected override ICollector<" + entity + "> GetTrigger(IContext<" + entity + "> context) =>");
        w.Line("    context.CreateCollector(" + matcher + "." + watched.name + (e.IsRemoved ? ".Removed()" : ".Added()") + ");");
        w.Line();
        // The collector notes that a change happened, but the state may have turned back before
        // the system runs. A component added and then removed by that time fails the filter of an
        // added event, and one removed and added again fails that of a removed event. Unless the
        // event is an any event, the entity must also hold the listener component.
        w.Line("protected override bool Filter(" + entity + " entity) => " + (e.IsAny ? state : state + " && entity.has" + e.listener) + ";");
        w.Line();
        w.Open("protected override void Execute(List<" + entity + "> entities)");
        w.Open("foreach (var entity in entities)");
        // What Filter found is not judged again; only what is about to be read must still be there, since an
        // earlier listener of this pass may have taken it off.
        var held = new List<string>();
        if (fields.Count > 0)
            held.Add("entity.has" + watched.name);
        if (!e.IsAny)
            held.Add("entity.has" + e.listener);
        // What is tested depends on the event. On the changed entity, an event passing fields
        // tests the watched component and the listener, and one without fields only the listener.
        // An any event passing fields tests only the watched component; without fields there is
        // nothing to test and no if is written.
        if (held.Count > 0)
        {
            w.Line("if (!(" + string.Join(" && ", held) + "))");
            w.Line("    continue;");
        }
        if (fields.Count > 0)
        {
            // The object is kept so that WriteCalls can tell whether the entity still holds the
            // same one. The field locals are declared here because WriteCalls only assigns to
            // them, once per listener.
            w.Line("var component = entity." + Names.Getter(watched) + ";");
            foreach (var f in fields)
                w.Line("var " + Names.Id(f.name) + " = component." + Names.Id(f.name) + ";");
        }
        if (e.IsAny)
        {
            // The buffer is filled anew for each changed entity, so the loop does not walk the
            // group itself while listeners may change it. An entity in the buffer can lose its
            // listener component before its turn, hence the has test inside the loop.
            w.Line("_listeners.GetEntities(_entityBuffer);");
            w.Open("foreach (var listening in _entityBuffer)");
            w.Line("if (!listening.has" + e.listener + ")");
            w.Line("    continue;");
            WriteCalls(w, e, watched, fields, "listening." + listenerGetter);
            w.Close();
        }
        else
            WriteCalls(w, e, watched, fields, "entity." + listenerGetter);
        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    /// <summary>Copies one entity's listener list and calls each listener of the copy with the changed entity.</summary>
    private static void WriteCalls(CodeWriter w, EventDecl e, ComponentDecl watched, IReadOnlyList<FieldDecl> fields, string listenerComponent)
    {
        // A List throws when it is changed during enumeration, so the copy lets a listener add or
        // remove listeners while it is being called. One removed by an earlier listener is still
        // called in this round, since the copy keeps it.
        w.Line("_listenerBuffer.Clear();");
        w.Line("if (" + listenerComponent + ".value != null)");
        w.Line("    _listenerBuffer.AddRange(" + listenerComponent + ".value);");
        w.Open("foreach (var listener in _listenerBuffer)");
        w.Line("if (listener == null)");
        w.Line("    continue;");
        if (fields.Count > 0)
        {
            // The fields are read at each call, so a change an earlier listener made in place is seen. Once the
            // entity no longer holds the object (replaced or taken off), the pool may already lend it to another
            // entity: the values last read stand.
            w.Open("if (entity.has" + watched.name + " && ReferenceEquals(entity." + Names.Getter(watched) + ", component))");
            foreach (var f in fields)
                w.Line(Names.Id(f.name) + " = component." + Names.Id(f.name) + ";");
            w.Close();
        }
        var arguments = string.Concat(fields.Select(f => ", " + Names.Id(f.name)));
        // Each call has its own try, so a listener that throws is reported and the remaining
        // listeners and entities still get their turn.
        w.Line("try { listener." + e.method + "(entity" + arguments + "); }");
        w.Line("catch (Exception exception) { ListenerFailure.Report(nameof(" + e.system + "), listener, exception); }");
        w.Close();
    }
}
