using System.Globalization;
using Platform.Services;
using Ravelo;

public sealed partial class FirebaseRemoteConfigController
{
    /// <summary>
    /// True until this run's configuration arrived, and afterwards for keys the service holds neither a fetched
    /// value nor a registered default for.
    /// </summary>
    public static bool IsDefaultValue(string key)
    {
        var self = instance;
        if (self?._remoteConfig is null || !IsUpdated)
            return true;
        return self._remoteConfig.GetValue(key).Source == RemoteValueSource.Static;
    }

    public static bool IsHasValue(string key) => IsDefaultValue(key);

    /// <summary>
    /// The service's value converted to T (fetched, else its registered default), or <paramref name="defaultValue"/>
    /// while it has neither.
    /// Integers and floats whose text does not parse read 0.
    /// </summary>
    public static T GetValue<T>(string key, T defaultValue)
    {
        if (IsDefaultValue(key))
            return defaultValue;
        var remote = instance!._remoteConfig!.GetValue(key);
        var text = remote.StringValue;
        object result;
        if (typeof(T) == typeof(string)) result = text;
        else if (typeof(T) == typeof(long)) result = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0L;
        else if (typeof(T) == typeof(double)) result = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0d;
        else if (typeof(T) == typeof(bool)) result = remote.BooleanValue;
        else if (typeof(T) == typeof(int)) result = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) ? i : 0;
        else if (typeof(T) == typeof(float)) result = float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
        else result = Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        return (T)result;
    }
}
