using System.Collections;
using System.Globalization;
using Platform.Core;
using Platform.Services;

/// <summary>Real-time updates: copies of the changed keys for the next run, then activation and the update event.</summary>
public sealed partial class FirebaseRemoteConfigController
{
    /// <summary>Listens for real-time updates; each fetch run adds one more registration, as the service allows.</summary>
    public void Subscribe() => _remoteConfig?.ConfigUpdated += _onUpdate;

    public void UnSubscribe()
    {
        if (_remoteConfig is null)
            return;
        _remoteConfig.ConfigUpdated -= _onSetCachedValues;
        _remoteConfig.ConfigUpdated -= _onUpdate;
    }

    public void OnRemoteConfigSetCachedValues(RemoteConfigUpdate update)
    {
        if (update.Error is not null)
            return;
        SetCachedValues(update.UpdatedKeys);
    }

    /// <summary>
    /// Writes each key's copy (key + "_cached") in the form its text allows: a 32-bit integer, else a float,
    /// else a flag as 1 or 0, else the text; then saves the preferences once.
    /// </summary>
    public void SetCachedValues(IEnumerable<string> keys)
    {
        if (_remoteConfig is null)
            return;
        var prefs = Engine.Current.Preferences;
        foreach (var key in keys)
        {
            var text = _remoteConfig.GetValue(key).StringValue;
            var prefsKey = key + "_cached";
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
                prefs.SetInt(prefsKey, i);
            else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                prefs.SetFloat(prefsKey, f);
            else if (bool.TryParse(text, out var b))
                prefs.SetInt(prefsKey, b ? 1 : 0);
            else
                prefs.SetString(prefsKey, text);
        }
        prefs.Save();
    }

    /// <summary>Activates the new values; once that completes, moves the fetch time and raises the update event.</summary>
    public void OnRemoteConfigUpdateHandler(RemoteConfigUpdate update)
    {
        if (update.Error is not null || _remoteConfig is null)
            return;
        StartCoroutine(ActivateUpdate(_remoteConfig.ActivateAsync()));
    }

    private static IEnumerator ActivateUpdate(Task<bool> activation)
    {
        while (!activation.IsCompleted)
            yield return null;
        FetchTime = WallClock.UtcNow;
        B.Activations++;
        foreach (var l in OnDataUpdated.Listeners) l();
    }
}
