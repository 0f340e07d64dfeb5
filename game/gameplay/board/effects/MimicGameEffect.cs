namespace Vantor.Korv;

/// <summary>A plain effect view with no behaviour of its own beyond the view controller's.</summary>
public class MimicGameEffect : EngineViewController
{
}
