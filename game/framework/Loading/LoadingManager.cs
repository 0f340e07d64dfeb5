namespace Vantor.Common;

/// <summary>Companion of <see cref="LoadingManagerImpl"/>.</summary>
public class LoadingManager : Singleton<LoadingManagerImpl>
{
}
