/*
 * Aim record whose copy carries over the id, resource path and type.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

public class AimData : DBDataResource, IEnumeration
{
    public AimType type;

    public AimData Clone() => new() { id = id, resourcePath = resourcePath, type = type };

}
