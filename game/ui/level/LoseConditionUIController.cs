using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The moves left: the amount of the level's lose condition, redrawn whenever it changes.</summary>
public class LoseConditionUIController : UIController
{
    public int amount;
    public Korv.LoseConditionType type;
    public Text? amountText;
    public Text? titleText;

    public virtual void SetData(int startAmount, Korv.LoseConditionType conditionType)
    {
        amount = startAmount;
        type = conditionType;
    }

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (amountText != null)
            amountText.Value = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Follows the lose condition in play: its amount is the moves left.</summary>
    protected override void LateUpdate()
    {
        var state = Contexts.sharedInstance.game;
        foreach (var entity in state.GetGroup(GameMatcher.AllOf(GameMatcher.LoseCondition, GameMatcher.Amount)).GetEntities())
        {
            if (entity.amount.value != amount)
            {
                amount = entity.amount.value;
                Refresh();
            }
            return;
        }
    }
}
