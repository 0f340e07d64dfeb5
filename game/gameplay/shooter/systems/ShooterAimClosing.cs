namespace Vantor.Korv;

/// <summary>Closing the aim after a shot or an invalid release: <c>Aiming</c> goes (and with it the ghost ball) and the sections are hidden.</summary>
internal static class ShooterAimClosing
{
    public static void Close(GameContext game, object system)
    {
        var aim = ShooterQueries.Aim(game.shooterEntity);
        if (aim is null)
        {
            Vantor.Debug.LogWarning("[" + system.GetType().Name + "] NULL Aim entity.");
            return;
        }
        aim.isAiming = false;
        game.shooterServiceEntity?.shooterService.instance?.CancelAim(false);
    }
}
