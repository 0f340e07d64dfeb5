namespace Vantor.Korv.Editor;

/// <summary>The companion through which the editor's tile visuals manager is reached.</summary>
public class EditorTileConfigManager : Singleton<EditorTileConfigManagerImpl>
{
}
