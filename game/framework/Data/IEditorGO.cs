namespace Vantor.Korv;

/// <summary>A scene object an editing tool can fill from a record and empty again.</summary>
public interface IEditorGO
{
    void Populate();

    void Populate<M>(M data);

    void Clean();
}
