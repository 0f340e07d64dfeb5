namespace Vantor.Korv;

/// <summary>Scene-side controller of the shooter; the shooter's systems only ask it to play the colour change.</summary>
public interface IShooterController
{
    GameEntity? Entity { get; set; }

    void AddTile(GameEntity tile);

    void RemoveTile(GameEntity tile);

    void ChangeTile(GameEntity tile);

    void ChangeColors();
}
