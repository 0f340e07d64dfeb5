using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A record-bound object of the editing scene with no behaviour of its own.</summary>
public class EditorTemplate : DBGameObject<DBData>
{
}
