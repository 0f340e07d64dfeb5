using System.Text.Json.Nodes;
using Platform.Resources;

namespace Tests.gamedb.data;

/// <summary>
/// The shipped tutorials against the shipped saga: a level's tutorial explains what that level hands out or brings
/// in. A power-up's tutorial opens the level that gives it (never one before the power-up unlocks), and the tutorial
/// of a tile or layer opens the first level of the map that holds it.
/// </summary>
public sealed class LevelTutorialContentTests
{
    /// <summary>What each power-up's tutorial text explains.</summary>
    private static readonly Dictionary<string, string> PowerUpTutorials = new()
    {
        ["LABELTEXT_POPUP_TUTORIAL_EXPLOSIVEPU"] = "ExplosivePowerUp",
        ["LABELTEXT_POPUP_TUTORIAL_HORIZONTALPU"] = "DestroyLinePowerUp",
        ["LABELTEXT_POPUP_TUTORIAL_VERTICALPU"] = "DestroyVerticalPowerUp",
    };

    private static readonly JsonObject Tutorials = JsonNode.Parse(ShippedTexts.Game)!["tables"]!["LevelTutorial"]!.AsObject();

    private static string? TutorialOf(string level) => Tutorials[level]?["tutorialText"]?.GetValue<string>();

    /// <summary>The saga's levels in the order the map plays them.</summary>
    private static readonly List<string> Saga = JsonNode.Parse(ContentRoot.Default.ReadText("maps/MapDefault.json")!)!["pl"]!.AsArray()
        .SelectMany(place => place!["lvls"]!.AsArray().Select(level => level!["lId"]!.GetValue<string>())).ToList();

    private static JsonNode Level(string id) => JsonNode.Parse(ContentRoot.Default.ReadText("levels/" + id + ".json")!)!;

    private static IEnumerable<string> GivenPowerUps(string id) =>
        Level(id)["lc"]!["pU"]?.AsArray().Select(p => p!.GetValue<string>()) ?? [];

    /// <summary>Every text of a level file: tile ids and layer ids among them.</summary>
    private static HashSet<string> Texts(string id)
    {
        var texts = new HashSet<string>(StringComparer.Ordinal);
        void Walk(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject o:
                    foreach (var (_, value) in o)
                        Walk(value);
                    break;
                case JsonArray a:
                    foreach (var value in a)
                        Walk(value);
                    break;
                case JsonValue v when v.TryGetValue<string>(out var text):
                    texts.Add(text);
                    break;
            }
        }
        Walk(Level(id));
        return texts;
    }

    [Fact]
    public void ALevelThatGivesAPowerUpOpensWithThatPowerUpsTutorial()
    {
        var giving = Saga.Where(id => GivenPowerUps(id).Any()).ToList();
        Assert.Equal(["Level_0009", "Level_0019", "Level_0030"], giving);
        foreach (var id in giving)
        {
            string? text = TutorialOf(id);
            Assert.True(text is not null && PowerUpTutorials.ContainsKey(text), $"{id} gives {string.Join(", ", GivenPowerUps(id))}; its tutorial is {text ?? "none"}");
            Assert.Contains(PowerUpTutorials[text!], GivenPowerUps(id));
        }
    }

    [Fact]
    public void APowerUpsTutorialOpensOnlyALevelThatGivesThatPowerUp()
    {
        foreach (var (level, row) in Tutorials)
        {
            if (PowerUpTutorials.TryGetValue(row!["tutorialText"]!.GetValue<string>(), out var powerUp))
                Assert.True(GivenPowerUps(level).Contains(powerUp), $"{level} explains {powerUp} but does not give it");
        }
    }

    /// <summary>A tile's or layer's tutorial and the id the level files name it by.</summary>
    [Theory]
    [InlineData("LABELTEXT_POPUP_TUTORIAL_ICEBLOCK", "BlockerLayer")]
    [InlineData("TIPTEXT_HORIZONTAL", "TileDestroyLine")]
    [InlineData("LABELTEXT_POPUP_TUTORIAL_EXPLOSIVE", "TileExplosiveDefault")]
    [InlineData("TIPTEXT_HIDDEN", "HiddenLayer")]
    [InlineData("LABELTEXT_POPUP_TUTORIAL_GOLEM", "GolemClosedLayer")]
    [InlineData("LABELTEXT_POPUP_TUTORIAL_COUNTDOWN", "MovesCountDownLayer")]
    [InlineData("LABELTEXT_POPUP_TUTORIAL_HOOK", "HookLayer")]
    [InlineData("TIPTEXT_DESTROYCOLOR", "TileDestroyColor")]
    [InlineData("TIPTEXT_ADDMOVES", "TileAddMoves1")]
    [InlineData("LABELTEXT_POPUP_TUTORIAL_MORELESS", "TileMoreLess2")]
    [InlineData("LABELTEXT_POPUP_TUTORIAL_CHANGE", "TileChangeNormal")]
    public void ATilesTutorialOpensTheFirstLevelThatHoldsIt(string text, string tile)
    {
        string first = Saga.First(id => Texts(id).Contains(tile));
        var explaining = Tutorials.Where(t => t.Value!["tutorialText"]!.GetValue<string>() == text).Select(t => t.Key).ToList();
        Assert.Equal([first], explaining);
        // A level that gives a power-up explains the power-up, so it brings in no tile with a tutorial of its own.
        Assert.Empty(GivenPowerUps(first));
    }
}
