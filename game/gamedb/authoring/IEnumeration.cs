namespace Vantor.Korv;

/// <summary>A record kind that can list the ids of its records, for the editor's choice lists; null for none.</summary>
public interface IEnumeration
{
    string[]? getItemIds();
}
