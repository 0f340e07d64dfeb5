/*
 * Closes the generic singleton over LocalizationManagerImpl, giving callers a static instance.
 */
namespace Vantor.Taliq;

public class LocalizationManager : Singleton<LocalizationManagerImpl> { }
