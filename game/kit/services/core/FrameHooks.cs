using System.Reflection;

namespace Ravelo;

/// <summary>Which of the kit's per-frame hooks an object fills in: one left as its base declares it does nothing,
/// so it is not put on the host's frame or fixed-step list at all (a level's frame then calls only the
/// services that do something in it).</summary>
internal static class FrameHooks
{
    /// <summary>Whether <paramref name="type"/> overrides the parameterless instance method
    /// <paramref name="name"/> that one of its bases declares virtual.</summary>
    public static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
