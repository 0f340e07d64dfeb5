using System.Runtime.CompilerServices;
using Platform.Core;
using Vantor.Korv;

namespace Vantor.Common.UI;

/// <summary>The refill offer of a power-up the player has none of; the level takes no touches while it shows.</summary>
public class AddPowerUpUIPopUpController : AddProductUIPopUpController
{
    private static readonly EngineLocal<StrongBox<string>> PackId = new(static _ => new StrongBox<string>(""));

    /// <summary>The product offered, one for every add-power-up popup of the engine.</summary>
    public static string powerUpPackId
    {
        get => PackId.Current?.Value ?? "";
        set => PackId.Of(Engine.Current).Value = value ?? "";
    }

    protected override string ProductId
    {
        get => powerUpPackId;
        set => powerUpPackId = value;
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (!visible)
            Contexts.sharedInstance.gameState.ChangeInputState(true);
    }
}
