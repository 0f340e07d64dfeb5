using Platform.Core;

namespace Vantor.Korv.Editor;

/// <summary>The level editor's marker on a stage element object: its record and whether it is set up right.</summary>
public class EditorStageElement : Behaviour, IEditorGO
{
    public bool hasRightConfiguration = true;
    public StageElementData? Data;

    public void Populate() { }

    public void Populate<T>(T data) { }

    public void Clean() { }

    public void SetRightConfiguration(bool value) => hasRightConfiguration = value;
}
