/*
 * Lets callers reach the SpriteProviderImpl singleton through a shorter name.
 */
namespace Vantor.Korv;

public class SpriteProvider : Singleton<SpriteProviderImpl> { }
