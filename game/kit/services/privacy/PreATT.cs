/*
 * Runs two separate exchanges with the publisher's API. Show waits for Firebase, asks which design
 * to use, and ShowVariant displays that design; closing it leads to Complete, which hands control
 * back to the caller of Show. ReportAttStatus tells listeners the tracking status and posts it,
 * until one post has succeeded. Both exchanges share the query parameters and the JSON options.
 */
using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;
using Ravelo.FirebaseServices;

namespace Ravelo.UserConsent;

/// <summary>
/// The pre-prompt before the system's tracking dialog and the report of its answer to the publisher. This
/// platform has no vendor identifier, so the pre-prompt stops before its download. Main thread.
/// </summary>
public sealed class PreATT : SingletonMono<PreATT>
{
    public const string PLAYER_PREFS_REPORT_STATUS_KEY = "PreAttStatusReported";
    public const string PRECONSENT_BODY = "pre_consent_body";
    public const string PRECONSENT_BODY_DEFAULT = "Please give consent on the next page in order to enjoy the full benefits of Veltrix";

    /// <summary>The pre-prompt's designs, one of which the publisher's configuration names.</summary>
    public List<PreATTView> designs = new();

    private FirebaseRemoteCachedValue<string>? preAttText;
    private Action? callbackOnCompleteOrNull;
    private readonly KitEvent<Action<string>> _onAttStatus = new(_ => { });

    /// <summary>The vendor identifier sent with the pre-prompt's requests; none on this platform.</summary>
    public string VendorId { get; set; } = "";

    /// <summary>
    /// Creates the remote value if the text is read before OnCreateSingleton has run; afterwards
    /// the same object is reused.
    /// </summary>
    public string PreAttText => (preAttText ??= new FirebaseRemoteCachedValue<string>(PRECONSENT_BODY, PRECONSENT_BODY_DEFAULT)).Value;

    internal override void OnCreateSingleton() => preAttText = new FirebaseRemoteCachedValue<string>(PRECONSENT_BODY, PRECONSENT_BODY_DEFAULT);

    public void OnAttStatusAddListener(Action<string> listener) => _onAttStatus.Add(listener);

    public void OnAttStatusRemoveListener(Action<string> listener) => _onAttStatus.Remove(listener);

    public void Show(Action? onComplete)
    {
        if (callbackOnCompleteOrNull is not null)
            Log.Error("[PreAtt][Show] callback is already assigned");
        callbackOnCompleteOrNull = onComplete;
        // The download waits for Firebase, since the text shown later is a remote value.
        FirebaseInitializer.ExecuteOnReady(DownloadConfiguration);
    }

    private void DownloadConfiguration()
    {
        if (string.IsNullOrEmpty(VendorId))
        {
            Log.Info("appSetId empty");
            return;
        }
        // A failed request still completes, so the caller goes on without the pre-prompt.
        new RvWebRequest(UrlBuilder.Build("ios/att-consent-configuration", Query()), OnConfigurationDownloadSuccess, () =>
            {
                Log.Info("[OnConfigurationDownloadFail] request failed!");
                Complete();
            })
            .WithAuth()
            .Run();
    }

    private void OnConfigurationDownloadSuccess(string reply)
    {
        if (string.IsNullOrEmpty(reply))
        {
            Log.Info("[OnConfigurationDownloadSuccess] empty server response!");
            return;
        }
        PreAttConfigurationResponse? response = null;
        try
        {
            response = JsonSerializer.Deserialize<PreAttConfigurationResponse>(reply, Json);
        }
        catch (JsonException e)
        {
            Log.Error("[PreATT] The pre-prompt configuration cannot be read: " + e.Message);
        }
        // A reply that cannot be parsed leaves response null; the flow still goes on to
        // ShowVariant, with an empty name.
        ShowVariant(response?.configurationId ?? "");
    }

    /// <summary>Shows the design of that name with the remote body, or completes at once when there is none.</summary>
    public void ShowVariant(string name)
    {
        var view = GetViewOrNull(name);
        if (view == null)
        {
            Complete();
            return;
        }
        view.SetText(PreAttText);
        // Complete is handed to the view, which calls it once its button has been pressed and the
        // fade-out has ended.
        view.Show(Complete);
    }

    private PreATTView? GetViewOrNull(string name)
    {
        if (designs.Count == 0)
        {
            Log.Error("[PreATT][GetViewOrNull] design is empty");
            return null;
        }
        // Skips null entries in the list; the name must match exactly, including case, and the
        // first match wins.
        return designs.FirstOrDefault(d => d != null && d.attVariantName == name);
    }

    private void Complete()
    {
        // The callback is cleared before it runs, so it runs once per Show and may itself call
        // Show again without its new callback being wiped.
        var done = callbackOnCompleteOrNull;
        callbackOnCompleteOrNull = null;
        done?.Invoke();
    }

    /// <summary>
    /// The request and reply types hold public fields, which System.Text.Json ignores by default;
    /// without this option the status would be missing from the body and configurationId would stay
    /// empty.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// UrlBuilder drops empty values, so "idfv" is left out of the address while VendorId is empty.
    /// </summary>
    private List<KeyValuePair<string, string?>> Query() =>
        [new("packageId", KitDevice.PackageId), new("gameVersion", KitDevice.Version), new("idfv", VendorId)];

    public void ReportAttStatus(AttStatus status)
    {
        var prefs = Engine.Current.Preferences;
        // Once a report has succeeded, later calls end here, so listeners are not told either.
        if (prefs.GetInt(PLAYER_PREFS_REPORT_STATUS_KEY, 0) == 1)
            return;
        var name = UserCentricsController.StatusName(status);
        var body = JsonSerializer.Serialize(new PreAttTrackConsentPostRequestData { status = name }, Json);
        // Listeners hear the status before the request is sent, whatever its outcome.
        foreach (var l in _onAttStatus.Listeners) l(name);
        new RvWebRequest(UrlBuilder.Build("ios/track-consent", Query()), _ =>
            {
                // Set only on success, so after a failure the next call reports again. The key
                // goes to the store without the "__" prefix, so PlayerPrefsManager would not find
                // it under this name.
                prefs.SetInt(PLAYER_PREFS_REPORT_STATUS_KEY, 1);
                prefs.Save();
            }, () => Log.Warning("[PreATT] The tracking status could not be reported."))
            .SetOptions(1, 5, true)
            .Post(body, "application/json")
            .WithAuth()
            .Run();
    }
}
