/*
 * Describes which updater serves each application version and which record versions it accepts.
 * CreateShipped builds the list through Entry, and UpdaterManagerImpl loads it, indexes the
 * enabled entries and consults their lists before running an updater. A new version needs an entry
 * here, or the manager finds no updater for it.
 */
namespace Vantor.Taliq;

/// <summary>The registry of save-data updaters, one entry per application version, served from "Updater/VersionUpdater".</summary>
public class VersionUpdaterData : Vantor.Korv.IEnumeration
{
    public List<UpdaterData> data = new();

    /// <summary>The version ids an editor offers: the meta-game data manager's list of the shipped updaters.</summary>
    public string[] getItemIds() => Singleton<DataManagerImpl>.instance?.getUpdaterVersionsId() ?? Vantor.Korv.Editor.EditorHelper.noIds;

    public class UpdaterData
    {
        public string versionId = "";
        /// <summary>
        /// Marks the entry used for records without a version; the manager takes the first one it
        /// meets.
        /// </summary>
        public bool controlVersion;
        /// <summary>
        /// A disabled entry gets no place in the manager's index, yet GetUpdaterData still returns
        /// it.
        /// </summary>
        public bool enabled;
        public BaseUpdaterController? updaterController;
        public bool needWhatsNew;
        [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.WhatsNewData), false)] public string whatsNew = "";
        [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.VersionUpdaterData), false)] public List<string> upgradeCompatibleWith = new();
        [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.VersionUpdaterData), false)] public List<string> downgradeCompatibleWith = new();

        public Version? GetVersion() => ApplicationVersion.Parse(versionId);
    }

    /// <summary>The registry this build ships: 0.3.2 is the control version; 0.4.0 tells what is new in it.</summary>
    public static VersionUpdaterData CreateShipped() => new()
    {
        data =
        [
            Entry("0.3.2", new V032UpdaterController(), [], ["0.3.4", "0.3.5", "0.3.6"], control: true),
            Entry("0.3.4", new V034UpdaterController(), ["0.3.2.2"], ["0.3.5", "0.3.6"]),
            Entry("0.3.5", new V035UpdaterController(), ["0.3.2.2", "0.3.4"], ["0.3.6"]),
            Entry("0.3.6", new V036UpdaterController(), ["0.3.2.2", "0.3.4", "0.3.5"], []),
            Entry("0.4.0", new V040UpdaterController(), ["0.3.2.2", "0.3.2", "0.3.2.3", "0.3.2.4", "0.3.4", "0.3.5", "0.3.6"], [], whatsNew: "v040"),
        ],
    };

    /// <summary>
    /// Derives needWhatsNew from the key, so "v040" turns it on, and enables every entry it makes.
    /// </summary>
    private static UpdaterData Entry(string version, BaseUpdaterController updater, List<string> up, List<string> down, bool control = false,
        string whatsNew = "") => new()
    {
        versionId = version,
        needWhatsNew = whatsNew.Length > 0,
        whatsNew = whatsNew,
        controlVersion = control,
        enabled = true,
        updaterController = updater,
        upgradeCompatibleWith = up,
        downgradeCompatibleWith = down,
    };
}
