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
            var passesFields = !e.IsRemoved && watched.kind == "data";
            var fields = passesFields ? watched.Fields : Array.Empty<FieldDecl>();

            var w = Begin(null, "System.Numerics");
            var parameters = string.Concat(fields.Select(f => ", " + model.Type(f.type) + " " + Names.Id(f.name)));
            w.Open("public interface " + e.interfaceName);
            w.Line("void " + e.method + "(" + entity + " entity" + parameters + ");");
            w.Close();
            files["Events/" + context.name + "/" + e.interfaceName + ".cs"] = w.ToString();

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
        var arguments = string.Concat(fields.Select(f => ", component." + Names.Id(f.name)));
        // Fields are read at each call, so a component an earlier listener took off or replaced (its object may
        // already serve another entity from the pool) must not be read again; a replacement reports itself next pass.
        var stale = fields.Count > 0
            ? "!(entity.has" + watched.name + " && ReferenceEquals(entity." + Names.Getter(watched) + ", component))"
            : null;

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
        var filter = e.IsAny ? state : state + " && entity.has" + e.listener;
        w.Line("protected override bool Filter(" + entity + " entity) => " + filter + ";");
        w.Line();
        w.Open("protected override void Execute(List<" + entity + "> entities)");
        w.Open("foreach (var entity in entities)");
        w.Line("// An earlier listener of this pass may have taken the component or the listeners off.");
        w.Line("if (!(" + filter + "))");
        w.Line("    continue;");
        if (fields.Count > 0)
            w.Line("var component = entity." + Names.Getter(watched) + ";");
        if (e.IsAny)
        {
            // Every listener registered when the event fired hears it, with the values it fired with, even when
            // an earlier one destroys the entity or takes the component off: both are read before any call.
            foreach (var f in fields)
                w.Line("var " + Names.Id(f.name) + " = component." + Names.Id(f.name) + ";");
            w.Line("_listeners.GetEntities(_entityBuffer);");
            w.Line("_listenerBuffer.Clear();");
            w.Open("foreach (var listening in _entityBuffer)");
            w.Line("if (listening.has" + e.listener + " && listening." + listenerGetter + ".value != null)");
            w.Line("    _listenerBuffer.AddRange(listening." + listenerGetter + ".value);");
            w.Close();
            w.Open("foreach (var listener in _listenerBuffer)");
            w.Line("if (listener == null)");
            w.Line("    continue;");
            w.Line("try { listener." + e.method + "(entity" + string.Concat(fields.Select(f => ", " + Names.Id(f.name))) + "); }");
            w.Line("catch (Exception exception) { ListenerFailure.Report(nameof(" + e.system + "), listener, exception); }");
            w.Close();
        }
        else
            WriteCalls(w, e, "entity." + listenerGetter, arguments, stale);
        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    private static void WriteCalls(CodeWriter w, EventDecl e, string listenerComponent, string arguments, string? stale)
    {
        w.Line("_listenerBuffer.Clear();");
        w.Line("if (" + listenerComponent + ".value != null)");
        w.Line("    _listenerBuffer.AddRange(" + listenerComponent + ".value);");
        w.Open("foreach (var listener in _listenerBuffer)");
        if (stale is not null)
        {
            w.Line("if (" + stale + ")");
            w.Line("    break;");
        }
        w.Line("if (listener == null)");
        w.Line("    continue;");
        w.Line("try { listener." + e.method + "(entity" + arguments + "); }");
        w.Line("catch (Exception exception) { ListenerFailure.Report(nameof(" + e.system + "), listener, exception); }");
        w.Close();
    }
}
