using Vantor.Common.Data;

namespace Vantor.Korv.Editor;

/// <summary>The level editor's marker on an aim object.</summary>
public class EditorAim : DBGameObject<AimData>
{
}
