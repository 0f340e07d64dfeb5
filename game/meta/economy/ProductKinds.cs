/*
 * Defines the store's product kinds as subclasses of ProductData, so that code can tell a
 * product's kind from its class. Every kind overrides Clone the same way: it creates its own
 * class, sets its own fields, then lets CopyTo fill in the base ones.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

public class ProductBoosterData : ProductData
{
    public string? boosterId = "";
    /// <summary>
    /// CopyTo knows only the base fields, so the kind's own go in the initializer. With false it
    /// leaves the big and event thumbnails alone: the copy keeps the fresh ones its constructor
    /// made.
    /// </summary>
    public override ProductData Clone() { var c = new ProductBoosterData { boosterId = Absent(boosterId) }; CopyTo(c, false); return c; }
}

public class ProductPowerUpData : ProductData
{
    public string? powerUpId = "";
    public override ProductData Clone() { var c = new ProductPowerUpData { powerUpId = Absent(powerUpId) }; CopyTo(c, false); return c; }
}

public class ProductHardCoinData : ProductData
{
    public override ProductData Clone() { var c = new ProductHardCoinData(); CopyTo(c, false); return c; }
}

public class ProductSoftCoinData : ProductData
{
    public override ProductData Clone() { var c = new ProductSoftCoinData(); CopyTo(c, false); return c; }
}

public class ProductProgressionData : ProductData
{
    public override ProductData Clone() { var c = new ProductProgressionData(); CopyTo(c, false); return c; }
}

public class ProductMoveData : ProductData
{
    public override ProductData Clone() { var c = new ProductMoveData(); CopyTo(c, false); return c; }
}

public class ProductLiveData : ProductData
{
    public bool isInfinite;
    public bool isRankingLive;
    public bool isEventLive;
    /// <summary>
    /// The three flags are copied here because CopyTo does not handle them; a flag added to the
    /// class must be added here too.
    /// </summary>
    public override ProductData Clone() { var c = new ProductLiveData { isInfinite = isInfinite, isRankingLive = isRankingLive, isEventLive = isEventLive }; CopyTo(c, false); return c; }
}

public class ProductSkinData : ProductData
{
    public string? skinId = "";
    public override ProductData Clone() { var c = new ProductSkinData { skinId = Absent(skinId) }; CopyTo(c, false); return c; }
}

public class ProductPackData : ProductData
{
    public override ProductData Clone() { var c = new ProductPackData(); CopyTo(c, false); return c; }
}

public class ProductContinueData : ProductData
{
    public string? tier = "";
    /// <summary>
    /// An empty tier becomes null in the copy, while a new product starts with "".
    /// </summary>
    public override ProductData Clone() { var c = new ProductContinueData { tier = Absent(tier) }; CopyTo(c, false); return c; }
}

/// <summary>A reward pack of a given rarity.</summary>
public class ProductRewardData : ProductPackData
{
    [JsonPropertyName("mR")] public bool isMissionReward;
    [JsonPropertyName("r")] public RewardRarity rarity;
    /// <summary>
    /// Needs its own override: the inherited one would return a plain ProductPackData without the
    /// rarity and the mission flag. The result still passes a test for ProductPackData.
    /// </summary>
    public override ProductData Clone() { var c = new ProductRewardData { isMissionReward = isMissionReward, rarity = rarity }; CopyTo(c, false); return c; }
}

public class ProductRecipeData : ProductData
{
    public string? recipeId = "";
    public override ProductData Clone() { var c = new ProductRecipeData { recipeId = Absent(recipeId) }; CopyTo(c, false); return c; }
}
