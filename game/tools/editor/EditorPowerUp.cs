using Vantor.Common.Data;

namespace Vantor.Korv.Editor;

/// <summary>The level editor's marker on a power-up object.</summary>
public class EditorPowerUp : DBGameObject<PowerUpData>
{
}
