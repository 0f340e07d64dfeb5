namespace Vantor.Korv.Editor;

public class EditorTileConfigManager : Singleton<EditorTileConfigManagerImpl>
{
}
