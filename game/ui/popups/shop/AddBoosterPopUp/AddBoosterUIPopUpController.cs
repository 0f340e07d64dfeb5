using System.Runtime.CompilerServices;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The refill offer of a pre-level booster the player has none of.</summary>
public class AddBoosterUIPopUpController : AddProductUIPopUpController
{
    private static readonly EngineLocal<StrongBox<string>> PackId = new(static _ => new StrongBox<string>(""));

    /// <summary>The product offered, one for every add-booster popup of the engine.</summary>
    public static string productPackId
    {
        get => PackId.Current?.Value ?? "";
        set => PackId.Of(Engine.Current).Value = value ?? "";
    }

    protected override string ProductId
    {
        get => productPackId;
        set => productPackId = value;
    }
}
