/*
 * Closes the generic singleton over SoundManagerImpl, giving callers a static instance.
 */
namespace Vantor.Common;

public class SoundManager : Singleton<SoundManagerImpl> { }
