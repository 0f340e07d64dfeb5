namespace Vantor.Korv;

/// <summary>A pre-level booster, one per booster row; a plain record, not a database record.</summary>
public class BoosterData : IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getBoostersIds();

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
}
