/*
 * Collects three device identifiers through getters that OnCreate builds and starts, and that run
 * again when the app regains focus. The properties hand out whatever the getters hold at that
 * moment, or an empty string. Code that needs the getters finished goes through
 * ExecuteOnAdvertisingId, which waits on IsGettersDone.
 */
using Platform.Core;
using Ravelo;
using Ravelo.UserConsent;
using Ravelo.UserId;

/// <summary>
/// The device's identifiers: the advertising id (given only with the consent decision and the publisher
/// consent, and never an all-zero id), the publisher user id and the app-set id. Main thread.
/// </summary>
public sealed class UserIdController : SingletonMonoless<UserIdController>
{
    private sealed class Box
    {
        public ConditionWaitActionQueue? Queue;
    }

    public IUserIdGettable GetterContentReader = null!;
    public IUserIdGettable GetterAppsetUserId = null!;
    public IUserIdGettable GetterGaidUserId = null!;
    public List<IUserIdGettable>? Identifiers;

    public string UserId => GetterContentReader?.Value ?? "";
    public string AppSetId => GetterAppsetUserId?.Value ?? "";
    /// <summary>
    /// Consent is checked on every read, so a withdrawn consent hides the id at once without a new
    /// retrieval.
    /// </summary>
    public string Gaid => UserConsentController.IsConsentSet && UserConsentController.IsConsentVeltrix && IsIdValid(GetterGaidUserId?.Value)
        ? GetterGaidUserId!.Value
        : "";

    /// <summary>
    /// Done does not mean an id was found; IsHasAnyValidId checks that as well.
    /// </summary>
    public bool IsGettersDone => Identifiers is not null && Identifiers.All(g => g.IsDone);

    public bool IsHasAnyValidId => IsGettersDone && Identifiers!.Any(g => IsIdValid(g.Value));

    /// <summary>
    /// One character other than a space, dash or zero is enough: "00-00" is invalid, "00-0a" is
    /// valid.
    /// </summary>
    public static bool IsIdValid(string? id) => !string.IsNullOrEmpty(id) && id.Any(c => c is not (' ' or '-' or '0'));

    public static void ExecuteOnAdvertisingId(Action action)
    {
        if (instance?.IsGettersDone == true)
        {
            action();
            return;
        }
        var box = KitRuntime.Current.Static<Box>();
        (box.Queue ??= new ConditionWaitActionQueue(() => instance?.IsGettersDone == true)).InvokeOnReady(action);
    }

    internal override void OnCreate()
    {
        base.OnCreate();
        _ = UserIdAndroidPluginManager.Instance;
        GetterContentReader = new ContentReaderUserid();
        GetterGaidUserId = new GaidUserId();
        GetterAppsetUserId = new AppsetUserId();
        Identifiers = [GetterContentReader, GetterGaidUserId, GetterAppsetUserId];
        // Must follow the list assignment, since RetrieveAll walks Identifiers.
        RetrieveAll();
    }

    internal override void OnFocusChange(bool hasFocus)
    {
        // Focus gained in the first three seconds is ignored; OnCreate has already started a
        // retrieval.
        if (hasFocus && Time.SinceStart > 3f)
            RetrieveAll();
    }

    private void RetrieveAll()
    {
        foreach (var getter in Identifiers!)
            getter.Retrieve();
    }

    /// <summary>
    /// The list has three entries even when ids are missing; those carry an empty value.
    /// </summary>
    public List<KeyValuePair<string, string?>> GetIdentifiers(bool isOldGaidName, bool isUserIdUnderscore) =>
    [
        new(isOldGaidName ? "googleAdId" : "gaid", Gaid),
        new(isUserIdUnderscore ? "user_id" : "userId", UserId),
        new("idfv", AppSetId),
    ];
}
