using Vantor.Common.Data;

namespace Vantor.Korv;

public class PowerUpData : DBDataResource, IEnumeration
{
    public ThumbnailData? thumbnail = new();
    public ThumbnailData? lockedThumbnail = new();
    public string? tileId;
    public PowerUpType type;
    /// <summary>Localisation key of the name.</summary>
    public string? name = "";
    /// <summary>Localisation key of the description.</summary>
    public string? description = "";
    public PowerUpSoundConfigData soundConfig = new();


    /// <summary>The copy the level editor's marker keeps: its own id, path and pictures; the kind, sounds and
    /// texts shared. The shot tile is not copied.</summary>
    public virtual PowerUpData Clone() => new()
    {
        id = id,
        resourcePath = resourcePath,
        thumbnail = thumbnail?.Clone(),
        lockedThumbnail = lockedThumbnail?.Clone(),
        type = type,
        soundConfig = soundConfig,
        name = name,
        description = description,
    };
}
