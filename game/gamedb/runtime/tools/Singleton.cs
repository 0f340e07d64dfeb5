namespace GameDBLibrary;

/// <summary>A lazily created shared instance per T, for the data tools. Not locked: main thread only.</summary>
public static class Singleton<T> where T : class, new()
{
    private static T? s_instance;

    public static T Instance => s_instance ??= new T();
}
