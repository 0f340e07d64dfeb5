namespace Vantor.Korv;

/// <summary>A pre-level booster, one per booster row; a plain record, not a database record.</summary>
public class BoosterData : IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public string id = "";
    public string gameName = "";
    public ThumbnailData? thumbnail = new();
    public ThumbnailData? lockedThumbnail = new();
    public EffectData? showEffect = new();
    public int amount;
    public BoosterType type;
    /// <summary>Seconds the show lasts.</summary>
    public float showLifetime;
    /// <summary>Seconds from the show's effects to the booster's actions.</summary>
    public float delayToShowActions;
    /// <summary>Seconds before the show's effects start.</summary>
    public float delayToShowEffect;
    /// <summary>Localisation key of the description.</summary>
    public string description = "";

    /// <summary>A copy of every field: its own texts, pictures and show effect.</summary>
    public BoosterData Clone() => new()
    {
        id = id ?? "",
        gameName = gameName ?? "",
        thumbnail = thumbnail?.Clone(),
        lockedThumbnail = lockedThumbnail?.Clone(),
        showEffect = showEffect?.Clone(),
        amount = amount,
        type = type,
        showLifetime = showLifetime,
        delayToShowActions = delayToShowActions,
        delayToShowEffect = delayToShowEffect,
        description = description ?? "",
    };
}
