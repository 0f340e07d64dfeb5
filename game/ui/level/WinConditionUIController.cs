using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>One goal of the level: its text and what is left of its amount, ticked when done.</summary>
public class WinConditionUIController : UIController
{
    public GameEntity? winConditionEntity;
    public int amount;
    public Text? amountText;
    public Text? descriptionText;
    /// <summary>The goal's kind, in words: the stand-in for its icon.</summary>
    public Text? kindText;
    public Platform.UI.Image? tick;

    public virtual void SetData(GameEntity entity)
    {
        winConditionEntity = entity;
        amount = entity.hasAmount ? entity.amount.value : 0;
        completed = entity.isCompleted;
        // The goal's own text names it where its record has one ("Defeat the boss"), else its kind.
        string own = DescriptionOf(entity.hasWinCondition ? entity.winCondition.id : "");
        if (descriptionText != null)
            descriptionText.Value = "";
        if (kindText != null)
            kindText.Value = own.Length > 0 ? own : entity.hasWinCondition ? KindName(entity.winCondition.type) : "";
        Refresh();
    }

    /// <summary>The goal's name: its record's own text where it has one ("Defeat the boss"), else its kind
    /// ("Clean board"); the id when there is no record.</summary>
    public static string NameOf(string id, Korv.WinConditionData? row) =>
        row is null ? id : row.description.Length > 0 && row.description.Localize() is { Length: > 0 } own ? own : KindName(row.type);

    /// <summary>The goal's text: its record's description localised; empty when the goal has no record or the
    /// record no text.</summary>
    public static string DescriptionOf(string? winConditionId)
    {
        var service = Contexts.sharedInstance.game.levelServiceEntity?.levelService.instance;
        var data = string.IsNullOrEmpty(winConditionId) ? null : service?.GetWinConditionData(winConditionId);
        return data is { description.Length: > 0 } ? data.description.Localize() : "";
    }

    /// <summary>"CleanBoard" as "Clean board".</summary>
    public static string KindName(Korv.WinConditionType type)
    {
        string name = type.ToString();
        var words = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && words.Length > 0)
                words.Append(' ').Append(char.ToLowerInvariant(c));
            else
                words.Append(c);
        }
        return words.ToString();
    }

    public bool completed;

    public override void Refresh()
    {
        int left = System.Math.Max(0, amount);
        if (amountText != null)
            amountText.Value = left > 0 && !completed ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (tick != null)
            tick.GameObject.SetActive(completed);
        CentreKindWithoutAmount(amountText is { Value.Length: > 0 });
    }

    private float? _kindBottom;

    /// <summary>A goal with no amount to show (clean the board) has its kind fill the widget instead of a strip over
    /// an empty space; the strip comes back with an amount.</summary>
    private void CentreKindWithoutAmount(bool hasAmount)
    {
        if (kindText?.GameObject.GetComponent<Platform.UI.RectTransform>() is not { } rect)
            return;
        _kindBottom ??= rect.OffsetMin.Y;
        rect.OffsetMin = new System.Numerics.Vector2(rect.OffsetMin.X, hasAmount || completed ? _kindBottom.Value : 8);
    }

    protected override void LateUpdate()
    {
        if (winConditionEntity is not { hasAmount: true } entity)
            return;
        if (entity.amount.value == amount && entity.isCompleted == completed)
            return;
        amount = entity.amount.value;
        completed = entity.isCompleted;
        Refresh();
    }
}
