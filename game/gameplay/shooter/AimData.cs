using Vantor.Common.Data;

namespace Vantor.Korv;

public class AimData : DBDataResource, IEnumeration
{
    public AimType type;

    public string[]? getItemIds() => Editor.EditorHelper.getAimIds();
}
