namespace Vantor.Common.UI;

/// <summary>Companion of <see cref="PopUpManagerImpl"/>.</summary>
public class PopUpManager : Singleton<PopUpManagerImpl>
{
}
