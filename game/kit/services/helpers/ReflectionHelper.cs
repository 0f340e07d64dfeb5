using System.Reflection;
using Platform.Diagnostics;

namespace Ravelo;

/// <summary>
/// Classes found by name and members read, written or called by name: instance members when an object is given,
/// static ones otherwise, public or not, inherited ones included. A missing member is logged and answers the
/// type's default.
/// </summary>
public static class ReflectionHelper
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>The class of that full name, else of that simple name, else of that namespace-and-name, among the
    /// loaded modules (those whose full name starts with <paramref name="assembly"/> when it is given).</summary>
    public static Type? FindClass(string classname, string? assembly = null)
    {
        var types = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => string.IsNullOrEmpty(assembly) || (a.FullName ?? "").StartsWith(assembly, StringComparison.OrdinalIgnoreCase))
            .SelectMany(Types).ToList();
        return types.FirstOrDefault(t => t.FullName == classname)
               ?? types.FirstOrDefault(t => t.Name == classname)
               ?? types.FirstOrDefault(t => (string.IsNullOrEmpty(t.Namespace) ? t.Name : t.Namespace + "." + t.Name) == classname);
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static (Type Type, object? Target) Split(object obj) => obj is Type type ? (type, null) : (obj.GetType(), obj);

    private static MemberInfo? Member(Type type, string name, object? obj)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var flags = (obj is null ? Static : Instance) | BindingFlags.DeclaredOnly;
            MemberInfo? found = t.GetProperty(name, flags);
            found ??= t.GetField(name, flags);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static object? GetValue(Type classFound, string name, object? obj = null) => GetValue<object?>(classFound, name, obj);

    public static T GetValue<T>(Type classFound, string name, object? obj = null)
    {
        object? value = Member(classFound, name, obj) switch
        {
            PropertyInfo property => property.GetValue(obj),
            FieldInfo field => field.GetValue(obj),
            _ => Missing("Can't get value of " + classFound.Name + "." + name),
        };
        return ConvertTo<T>(value);
    }

    /// <summary>The value as a T: itself when it is one, else converted (a number read as another kind of number,
    /// for example); T's default when it is none or does not convert.</summary>
    private static T ConvertTo<T>(object? value)
    {
        if (value is T typed)
            return typed;
        if (value is not IConvertible)
            return default!;
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        try
        {
            return target.IsEnum
                ? (T)Enum.ToObject(target, value)
                : (T)Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            return default!;
        }
    }

    public static T GetValue<T>(object obj, string name)
    {
        var (type, target) = Split(obj);
        return GetValue<T>(type, name, target);
    }

    public static T GetFieldValue<T>(object o, string name) => GetValue<T>(o, name);

    public static void SetValue<T>(Type classFound, string name, T value, object? obj = null)
    {
        switch (Member(classFound, name, obj))
        {
            case PropertyInfo property:
                property.SetValue(obj, value);
                break;
            case FieldInfo field:
                field.SetValue(obj, value);
                break;
            default:
                Missing("Can't set value of " + classFound.Name + "." + name);
                break;
        }
    }

    public static void SetValue<T>(object obj, string name, T value)
    {
        var (type, target) = Split(obj);
        SetValue(type, name, value, target);
    }

    /// <summary>Calls the first method of that name whose parameter count matches the arguments.</summary>
    public static T Invoke<T>(Type classFound, string methodName, object? obj, params object?[]? arguments)
    {
        int count = arguments?.Length ?? 0;
        MethodInfo? method = null;
        for (var t = classFound; t is not null && method is null; t = t.BaseType)
            method = t.GetMethods(Instance | Static | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == count);
        if (method is null)
        {
            Missing("Can't call " + classFound.Name + "." + methodName);
            return default!;
        }
        return ConvertTo<T>(method.Invoke(method.IsStatic ? null : obj, count == 0 ? null : arguments));
    }

    public static T Invoke<T>(object obj, string methodName, params object?[]? arguments)
    {
        var (type, target) = Split(obj);
        return Invoke<T>(type, methodName, target, arguments);
    }

    public static void Invoke(object obj, string methodName, params object?[]? arguments) => Invoke<object?>(obj, methodName, arguments);

    /// <summary>The class of <paramref name="obj"/> when no class is named, else the named class.</summary>
    public static T Invoke<T>(string classname, string methodName, string assembly, object? obj, params object?[]? arguments)
    {
        var type = obj is not null && string.IsNullOrEmpty(classname) && string.IsNullOrEmpty(assembly) ? obj.GetType() : FindClass(classname, assembly);
        if (type is null)
        {
            Missing("Can't call " + classname + "." + methodName);
            return default!;
        }
        return Invoke<T>(type, methodName, obj, arguments);
    }

    private static object? Missing(string message)
    {
        Log.Error(message);
        return null;
    }

    public static object FindClassObject(string classname) => throw new NotImplementedException();

    public static object[] FindClassObjects(string classname) => throw new NotImplementedException();

    public static MethodInfo GetStaticMethod(Type classFound, string methodName) => throw new NotImplementedException();

    public static T GetPropertyValue<T>(object obj, string name) => throw new NotImplementedException();

    public static T GetStaticFieldValue<T>(Type classFound, string name) => throw new NotImplementedException();

    public static T GetStaticPropValue<T>(Type classFound, string name) => throw new NotImplementedException();

    public static T GetStaticPropertyValue<T>(Type classFound, string name) => throw new NotImplementedException();

    public static void SetFieldValue<T>(object obj, string name, T value) => throw new NotImplementedException();

    public static void SetPropertyValue<T>(object obj, string name, T value) => throw new NotImplementedException();

    public static void SetStaticFieldValue<T>(Type classFound, string name, T value) => throw new NotImplementedException();

    public static void SetStaticPropertyValue<T>(Type classFound, string name, T value) => throw new NotImplementedException();
}
