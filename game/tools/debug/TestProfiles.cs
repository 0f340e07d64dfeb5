using System.Globalization;
using System.Text;
using Platform.Core;
using Platform.Resources;
using Vantor.Common.Data;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The texts of the testers' stored profiles (the PlayerJson rows' paths, under <see cref="Folder"/>): the profile
/// "level_NNN" is the current player's record rebuilt as the tweaks popup would, standing at level NNN of the
/// default map with the levels before it completed. A name without a level number, or a number past the map,
/// has no text.
/// </summary>
public static class TestProfiles
{
    public const string Folder = "Profiles/";

    /// <summary>Serves the profile texts from the engine's resources (only the testers' switch installs them).</summary>
    public static void Install(Engine engine) => engine.Resources.RegisterResolver<TextAsset>(Text);

    public static TextAsset? Text(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal))
            return null;
        string id = path[Folder.Length..];
        int at = id.LastIndexOf('_');
        if (at < 0 || !int.TryParse(id[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
            return null;
        var maps = Singleton<MapManagerImpl>.instance;
        maps?.Init(false);
        var levels = maps?.GetAllMapLevels(TweaksPopUp.MAP_DEFAULT);
        if (levels == null || level > levels.Count || string.IsNullOrEmpty(levels[level - 1]?.levelId))
            return null;
        var updater = UpdaterManager.instance;
        updater?.Init(false);
        var tweak = new TweaksPopUp.TweakPlayerData { currentLevelIndex = level - 1, currentLevelId = levels[level - 1].levelId };
        var record = updater?.TweakedPlayer(tweak);
        return record == null ? null : new TextAsset(id, Encoding.UTF8.GetBytes(RecordJson.Serialize(record)));
    }
}
