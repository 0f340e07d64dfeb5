using Platform.Core;

namespace Vantor.Korv.Editor;

/// <summary>The level editor's marker on a stage object: its record and whether it is set up right.</summary>
public class EditorStage : Behaviour, IEditorGO
{
    public bool hasRightConfiguration = true;
    public StageData? Data;

    public void Populate() { }

    public void Populate<T>(T data) { }

    public void Clean() { }

    public void SetRightConfiguration(bool value) => hasRightConfiguration = value;
}
