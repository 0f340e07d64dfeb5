namespace OndrelSDK.Utils;

public static class EnumUtils
{
    /// <summary>The member named exactly (or numbered) by <paramref name="name"/> when it is declared; otherwise the default.</summary>
    public static T GetEnumValueOrDefault<T>(string? name, T defaultValue) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : defaultValue;
}
