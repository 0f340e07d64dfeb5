/*
 * Gives access to MetaMissionManagerImpl through the Singleton base, adding no members.
 */
namespace Vantor.Taliq;

public class MetaMissionManager : Singleton<MetaMissionManagerImpl> { }
