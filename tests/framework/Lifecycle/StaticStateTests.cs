using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Tests.framework.Lifecycle;

/// <summary>
/// Keeps the lifetime rule: what a running game changes lives per engine (an <see cref="EngineLocal{T}"/>),
/// and handlers of the game's static events subscribe through <see cref="Subscription"/>. A settable or
/// mutable static in the game's assembly, or a hand-made <c>+=</c>/<c>-=</c> on a static event, fails here
/// unless it is on the allow-list below with the reason it may stay per process.
/// </summary>
public class StaticStateTests
{
    private static readonly Assembly GameAssembly = typeof(Vantor.Common.Manager).Assembly;

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(SortedDictionary<,>),
        typeof(System.Collections.Concurrent.ConcurrentDictionary<,>), typeof(System.Collections.Concurrent.ConcurrentQueue<>),
        typeof(ConditionalWeakTable<,>),
    ];

    private static string Name(MemberInfo m) => m.DeclaringType!.FullName + "." + m.Name;

    private static bool IsMutableCollection(Type t) =>
        t.IsGenericType && MutableCollections.Contains(t.GetGenericTypeDefinition());

    /// <summary>Every static field a running game could change, by "Type.field".</summary>
    internal static List<string> MutableStatics()
    {
        var found = new List<string>();
        foreach (var type in GameAssembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters && type.Name.StartsWith('<'))
                continue;
            var events = type.GetEvents(Statics).Select(e => e.Name).ToHashSet();
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || events.Contains(field.Name) || field.Name.StartsWith("<>", StringComparison.Ordinal))
                    continue;
                var settable = !field.IsInitOnly || field.IsDefined(typeof(ThreadStaticAttribute));
                if (settable || IsMutableCollection(field.FieldType))
                    found.Add(type.FullName + "." + field.Name);
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>Methods that add or remove a handler of a static event by hand, as "Method -> Type.Event".</summary>
    internal static List<string> HandMadeSubscriptions()
    {
        var accessors = new Dictionary<MethodInfo, EventInfo>();
        foreach (var type in GameAssembly.GetTypes())
            foreach (var e in type.GetEvents(Statics))
            {
                if (e.AddMethod is { } add) accessors[add] = e;
                if (e.RemoveMethod is { } remove) accessors[remove] = e;
            }
        var found = new List<string>();
        foreach (var type in GameAssembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Instance | Statics).Cast<MethodBase>().Concat(type.GetConstructors(BindingFlags.Instance | Statics)))
            {
                if (method.DeclaringType != type || method.GetMethodBody()?.GetILAsByteArray() is not { } il)
                    continue;
                foreach (var target in CalledMethods(method, il))
                {
                    if (!accessors.TryGetValue(target, out var e))
                        continue;
                    // The one form allowed: a lambda that does nothing but add or remove the handler it is
                    // given, the pair handed to Subscription (ldarg, call, ret).
                    if (method.Name.StartsWith('<') && il.Length <= 8)
                        continue;
                    found.Add(Name(method) + " -> " + Name(e));
                }
            }
        found.Sort(StringComparer.Ordinal);
        return found.Distinct().ToList();
    }

    /// <summary>The methods named by call and callvirt instructions (0x28, 0x6F) of a body.</summary>
    private static IEnumerable<MethodInfo> CalledMethods(MethodBase method, byte[] il)
    {
        for (int i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != 0x28 && il[i] != 0x6F)
                continue;
            int token = BitConverter.ToInt32(il, i + 1);
            if ((token >> 24) is not (0x0A or 0x06 or 0x2B))
                continue;
            MethodBase? called = null;
            try
            {
                called = method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(),
                    method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (ArgumentException) { }
            catch (BadImageFormatException) { }
            if (called is MethodInfo info)
                yield return info.IsGenericMethod ? info : info.DeclaringType is { IsGenericType: true } d && !d.IsGenericTypeDefinition
                    ? (MethodInfo)MethodBase.GetMethodFromHandle(info.MethodHandle, d.GetGenericTypeDefinition().TypeHandle)! : info;
        }
    }

    /// <summary>What may stay per process, and why.</summary>
    private static readonly (string Pattern, string Reason)[] AllowedStatics =
    [
        (@"^\w*Matcher\._matcher\w+$", "generated matchers, built on first use from the fixed component indices: the same in every engine"),
        (@"^\w*Context\._holderCountFactory$", "generated: a factory without state, made on first use"),
        (@"^GameDBLibrary\.EnumMembers\.Cache$", "reflection over enum types"),
        (@"^GameDBLibrary\.JsonValueReader\.t_scratch$", "a per-thread scratch buffer, empty between calls"),
        (@"^GameDBLibrary\.Singleton`1\.s_instance$", "the database tools' library runs without an engine; the game does not use it"),
        (@"^Veltrix\.Gameapi(\.Events)?\.\w+Reflection\.descriptor$", "generated from the game-event schema: its file descriptor, the same in every engine"),
    ];

    [Fact]
    public void EveryMutableStaticOfTheGameIsAllowedForAReason()
    {
        var unexplained = MutableStatics()
            .Where(name => !AllowedStatics.Any(a => System.Text.RegularExpressions.Regex.IsMatch(name, a.Pattern)))
            .ToList();
        Assert.True(unexplained.Count == 0,
            "Keep these per engine (an EngineLocal slot) or allow them here with the reason:\n" + string.Join("\n", unexplained));
    }

    [Fact]
    public void NoHandlerIsAddedToAStaticEventByHand()
    {
        var handMade = HandMadeSubscriptions();
        Assert.True(handMade.Count == 0,
            "Subscribe through Behaviour.Listen or Subscription.To, which act in the owner's engine and end with it:\n"
            + string.Join("\n", handMade));
    }

    [Fact]
    public void EveryAllowedStaticStillExists()
    {
        var statics = MutableStatics();
        Assert.All(AllowedStatics, a => Assert.Contains(statics, name => System.Text.RegularExpressions.Regex.IsMatch(name, a.Pattern)));
    }
}
