using Vantor.Common.Data;

namespace Vantor.Korv;

public class AimData : DBDataResource, IEnumeration
{
    public AimType type;

}
