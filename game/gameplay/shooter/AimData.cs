using Vantor.Common.Data;

namespace Vantor.Korv;

public class AimData : DBDataResource
{
    public AimType type;
}
