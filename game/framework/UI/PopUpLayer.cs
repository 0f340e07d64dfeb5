using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>Keeps a popup of the stack drawn at or above its own layer: the popup manager places it one
/// higher per popup beneath it, counting from <see cref="Order"/> instead of the stack's base. The testers'
/// popups carry it so that they open over everything a running scene shows (its story popups, the cheat menu).</summary>
public sealed class PopUpLayer : Component
{
    public int Order;
}
