using System.Globalization;
using System.Numerics;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The products of a reward as cards in a top line and a bottom line: the top line holds at least half of them
/// (all when there is no bottom line). Every refresh makes cards for all products, so callers clean first.
/// </summary>
public class RewardContentUIController : UIController
{
    /// <summary>One product of the reward and how many.</summary>
    public class RewardProductUIData
    {
        public ProductData? data;
        public int amount = 1;

        public RewardProductUIData() { }

        public RewardProductUIData(ProductData? data, int amount)
        {
            this.data = data;
            this.amount = amount;
        }
    }

    public ProductUIController? productResultCard;
    public Platform.UI.RectTransform? topLine;
    public Platform.UI.RectTransform? bottomLine;
    public int maxElements = 6;
    protected int _topLineMinElements;
    protected List<RewardProductUIData>? _products;

    protected override void InitControllers()
    {
        base.InitControllers();
        Clean();
        _topLineMinElements = bottomLine != null ? maxElements / 2 : maxElements;
    }

    public virtual void AddProduct(ProductData? product, int amount, bool refreshContent, bool cleanContent)
    {
        (_products ??= new()).Add(new RewardProductUIData(product, amount));
        if (cleanContent)
            Clean();
        if (refreshContent)
            Refresh();
    }

    /// <summary>Destroys every card of both lines at once.</summary>
    public virtual void Clean()
    {
        foreach (var line in new[] { topLine, bottomLine })
        {
            if (line == null)
                continue;
            foreach (var child in line.Transform.Children.ToList())
                EngineObject.DestroyImmediate(child.GameObject);
        }
    }

    public virtual void CleanProducts() => _products = new();

    public override void Refresh()
    {
        if (_products is null)
            return;
        _topLineMinElements = System.Math.Max(_topLineMinElements, _products.Count / 2);
        for (int i = 0; i < _products.Count; i++)
        {
            var line = i < _topLineMinElements || bottomLine == null ? topLine : bottomLine;
            MakeCard(_products[i], line);
        }
    }

    private void MakeCard(RewardProductUIData entry, Platform.UI.RectTransform? line)
    {
        if (productResultCard == null || line == null)
            return;
        var card = EngineObject.Instantiate(productResultCard);
        string amount = isAmountVisible(entry.data) ? entry.amount.ToString(CultureInfo.InvariantCulture) : "";
        // The card is named by the key of the product's name, so that one of it reads in the singular.
        card.SetData(amount, entry.data?.thumbnail, entry.data, entry.data?.gameName ?? "");
        card.useFormatX = false;
        card.GameObject.SetActive(true);
        card.Transform.Position = Vector3.Zero;
        card.Transform.SetParent(line.Transform, true);
        card.Transform.LocalScale = Vector3.One;
        card.Init(true);
    }

    /// <summary>Lives products show no amount.</summary>
    public static bool isAmountVisible(ProductData? product) =>
        product is { id.Length: > 0 } && !product.id.Contains("lives", StringComparison.Ordinal) && !product.id.Contains("Lives", StringComparison.Ordinal);

    public IEnumerable<ProductUIController> Cards(Platform.UI.RectTransform? line) =>
        line == null ? [] : line.Transform.Children.Select(c => c.GameObject.GetComponent<ProductUIController>()).OfType<ProductUIController>();
}
