/*
 * Checks the shipped sound table against the names that code uses to play sounds. One test scans
 * the game's C# sources with the SoundName pattern and looks every match up in the table; the
 * other walks a fixed list of events and also inspects their layers and clips. Both create a
 * HeadlessHost before they ask for the SoundDataList.
 */
using System.Text.RegularExpressions;
using Code.Data;
using Code.Data.Sounds;

namespace Tests.framework.Sound;

public partial class ShippedSoundTableTests
{
    /// <summary>A sound event the code names: played by name, or a sound constant.</summary>
    [GeneratedRegex("PlaySound(?:Fx)?\\(\"(\\w+)\"\\)|\\b\\w*(?:SOUND|TRIGGER_EVENT)\\w* = \"(\\w+)\"")]
    private static partial Regex SoundName();

    /// <summary>
    /// A call such as PlaySound("X") fills group 1 of the pattern, and a constant such as
    /// CLICK_SOUND = "X" fills group 2, so the name is taken from whichever group matched.
    /// </summary>
    [Fact]
    public void EverySoundEventTheGameNamesIsInTheShippedTable()
    {
        using var host = new HeadlessHost();
        var table = QrScriptableObjectList<SoundData>.Get<SoundDataList>()!;
        var game = Path.Combine(Tools.TableGen.Program.FindRoot(AppContext.BaseDirectory), "game");
        var names = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .SelectMany(f => SoundName().Matches(File.ReadAllText(f)))
            .Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)
            .ToHashSet();
        // Two names known to be in the sources guard the scan itself: if it matched nothing, the
        // emptiness check below would pass without testing anything.
        Assert.Contains("UIButtonChangeLevel", names);
        Assert.Contains("PresentNewCard", names);
        Assert.Empty(names.Where(n => table.LoadItemById(n) is null).Order());
    }

    [Fact]
    public void EveryEventTheFrameworkPlaysIsInTheShippedTableWithClips()
    {
        using var host = new HeadlessHost();
        global::Platform.Audio.AudioSystem.For(host.Engine);
        var table = QrScriptableObjectList<SoundData>.Get<SoundDataList>()!;
        foreach (var name in new[] { "GameInit", "GameMenu", "GamePlay0", "GamePlay1", "GamePlay2", "UIButtonForward",
                     "UIButtonBack", "UIPanelAppears", "UIPanelBuilds", "UIPanelDisappears", "StarPanel", "StarPanelUp", "BookShowNewPlate" })
        {
            var record = table.LoadItemById(name);
            Assert.True(record is not null, name);
            Assert.All(record!.layersList!, layer => Assert.All(layer.clips!, Assert.NotNull));
        }
        Assert.All(new[] { "GameInit", "GameMenu", "GamePlay0" },
            name => Assert.Contains(table.LoadItemById(name)!.layersList!, l => l.layerName == "Default"));
    }
}
