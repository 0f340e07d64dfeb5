/*
 * Hands StepsFrom a step that repairs first, then rebuilds the places through CheckSagas.
 */
namespace Vantor.Taliq;

public partial class V036UpdaterController : BaseUpdaterController
{
    public override void Upgrade(PlayerData? player) => StepsFrom(player, ["0.3.2.2", "0.3.4", "0.3.5"], () =>
    {
        Repair(player);
        CheckSagas(player);
    });
}
