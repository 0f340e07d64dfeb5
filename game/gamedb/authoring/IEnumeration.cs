namespace Vantor.Korv;

/// <summary>A record kind that can list the ids of its records, for the editor's choice lists; never null. A kind
/// lists what its source in <see cref="Editor.EditorDropdowns"/> gives, unless it lists its own.</summary>
public interface IEnumeration
{
    string[] getItemIds() => Editor.EditorDropdowns.IdsOf(GetType());
}
