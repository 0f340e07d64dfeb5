using System.Globalization;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>One product shown with its picture, name and amount: a slot of a pack, an item of the continue
/// offer. The widget's object name carries the localisation key of the product's name.</summary>
public class ProductUIController : UIController
{
    public const string AMOUNT_TEXT_FORMAT = "X{0}";
    public const string AMOUNT_TEXT_UP_FORMAT = "+{0}";
    public const string INFINITE_LIVES_PRODUCT_ID = "p_inifiteLives";

    public ThumbnailUIController? thumbnailController;
    public Text? nameText;
    public Text? amountText;
    public bool useFormatX;
    public bool showName = true;
    public ThumbnailUIController? recipeThumbanail;
    public Platform.Core.GameObject? recipeAmountImage;
    public ThumbnailData? data;
    public string amount = "";
    public ProductData? product;

    public virtual void SetData(string amount, ThumbnailData? thumbnail, ProductData? product, string name)
    {
        this.amount = amount ?? "";
        data = thumbnail;
        this.product = product;
        GameObject.Name = name ?? "";
    }

    protected override void InitControllers()
    {
        if (thumbnailController != null)
        {
            if (data != null)
            {
                thumbnailController.SetData(data);
                thumbnailController.Init(true);
            }
            ShowArtWhenNoPicture();
        }
        Refresh();
    }

    public override void Refresh()
    {
        bool isRecipe = product is ProductRecipeData;
        string name = showName ? HudScreen.TextOr(GameObject.Name, GameObject.Name) : "";
        if (nameText != null)
            nameText.Value = amountText != null ? name : AmountAndName(name);
        recipeAmountImage?.SetActive(isRecipe);
        if (amountText != null)
        {
            amountText.GameObject.SetActive(!isRecipe);
            amountText.Value = AmountText();
        }
        if (thumbnailController != null && data != null)
        {
            thumbnailController.SetData(data);
            thumbnailController.Refresh();
            ShowArtWhenNoPicture();
        }
        if (recipeThumbanail != null)
        {
            var recipe = isRecipe ? Singleton<RecipeManagerImpl>.instance?.GetRecipeData(((ProductRecipeData)product!).recipeId ?? "") : null;
            recipeThumbanail.GameObject.SetActive(recipe is not null);
            if (recipe?.thumbnailConfigData?.defaultThumbnail is { } picture)
            {
                recipeThumbanail.SetData(picture);
                recipeThumbanail.Init(false);
            }
        }
    }

    /// <summary>The amount before the name, in one text ("3 Bombs", "X3 Bombs"); a plain amount of one takes the
    /// name's singular when the game has one ("1 Bomb").</summary>
    private string AmountAndName(string name)
    {
        if (useFormatX)
            return (string.Format(CultureInfo.InvariantCulture, AMOUNT_TEXT_FORMAT, amount) + " " + name).Trim();
        if (showName && amount == "1" && ProductTexts.Singular(GameObject.Name) is { } one)
            name = one;
        return (amount + " " + name).Trim();
    }

    /// <summary>"+5"; an infinite-lives amount is seconds, shown in hours or, below one hour, in minutes; a refill
    /// of every life (amount 0) reads "All".</summary>
    private string AmountText()
    {
        if (amount.Length == 0)
            return "";
        if (product is not null && amount == "0" && ProductTexts.IsRefill(product))
            return ProductTexts.RefillText;
        if (product?.id == INFINITE_LIVES_PRODUCT_ID && float.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            float hours = seconds / 3600f;
            return hours < 1
                ? (hours * 60).ToString(CultureInfo.CurrentCulture) + "LABELTEXT_MINUTES".Localize()
                : hours.ToString(CultureInfo.CurrentCulture) + "LABELTEXT_HOURS".Localize();
        }
        return string.Format(CultureInfo.InvariantCulture, AMOUNT_TEXT_UP_FORMAT, amount);
    }

    /// <summary>A thumbnail whose atlas has no picture for it shows the kit's drawing of the product.</summary>
    private void ShowArtWhenNoPicture()
    {
        if (thumbnailController?.thumbnailImage is { } image && image.OverrideSprite is null && ArtOf(product, data?.id ?? "") is { Length: > 0 } art)
            image.OverrideSprite = UiKit.Art("icons", art);
    }

    /// <summary>The kit's drawing of a product: moves and boosters by their kind, anything else by its picture's name.</summary>
    public static string ArtOf(ProductData? product, string thumbnailId) => product switch
    {
        ProductMoveData => "moves_plus_green",
        ProductBoosterData booster when BoosterWidgets.Offered.FirstOrDefault(o => o.BoosterId == booster.boosterId).Art is { } art => art,
        ProductPowerUpData { powerUpId: "DestroyLinePowerUp" } => "powerup_arrow_horizontal",
        ProductPowerUpData { powerUpId: "DestroyVerticalPowerUp" } => "powerup_arrow_vertical",
        ProductPowerUpData { powerUpId: "ExplosivePowerUp" } => "powerup_bomb",
        _ => thumbnailId,
    };
}
