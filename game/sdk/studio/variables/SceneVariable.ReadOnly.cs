/*
 * Fixes the variable as read-only, whatever its authored setting says.
 */
namespace OndrelSDK.Variables;

public sealed partial class SceneVariable
{
    public override bool ReadOnly => true;
}
