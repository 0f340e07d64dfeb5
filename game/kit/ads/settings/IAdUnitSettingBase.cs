/*
 * Lets callers read a unit's single ad id or its list.
 */
namespace Ravelo.AdNetworks;

public interface IAdUnitSettingBase
{
    string IdentifierSingle { get; }
    List<string> Identifiers { get; }
}
