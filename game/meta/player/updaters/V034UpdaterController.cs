/*
 * Hands StepsFrom the source versions for each direction, with a Repair that passes useControl:
 * false as the step.
 */
namespace Vantor.Taliq;

public class V034UpdaterController : BaseUpdaterController
{
    public override void Upgrade(PlayerData? player) => StepsFrom(player, ["0.3.2.2"], () => Repair(player, useControl: false));

    public override void Downgrade(PlayerData? player) => StepsFrom(player, ["0.3.5", "0.3.6"], () => Repair(player, useControl: false));
}
