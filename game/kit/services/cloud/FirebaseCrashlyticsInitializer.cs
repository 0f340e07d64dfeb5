namespace Ravelo.FirebaseServices;

/// <summary>Switches crash reporting on once the cloud services are ready.</summary>
public sealed class FirebaseCrashlyticsInitializer
{
    public FirebaseCrashlyticsInitializer() => Init();

    public bool IsFirebaseCrashlyticsReady { get; private set; }

    public void Init() => FirebaseInitializer.ExecuteOnReady(OnInitializedFirebase);

    // This platform has no remote crash reporter to switch on.
    private void OnInitializedFirebase() => IsFirebaseCrashlyticsReady = true;
}
