namespace Platform.Store;

/// <summary>The store's optional services (its receipt check among them).</summary>
public interface IExtensionProvider
{
    T? GetExtension<T>() where T : class;
}
