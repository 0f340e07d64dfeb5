/*
 * Hands StepsFrom one source version per direction, 0.3.4 up and 0.3.6 down, with Repair as the
 * step.
 */
namespace Vantor.Taliq;

public class V035UpdaterController : BaseUpdaterController
{
    public override void Upgrade(PlayerData? player) => StepsFrom(player, ["0.3.4"], () => Repair(player));

    public override void Downgrade(PlayerData? player) => StepsFrom(player, ["0.3.6"], () => Repair(player));
}
