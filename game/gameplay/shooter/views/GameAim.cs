using Platform.Core;

namespace Vantor.Korv;

/// <summary>Marks the aim's scene object.</summary>
public class GameAim : Behaviour
{
}
