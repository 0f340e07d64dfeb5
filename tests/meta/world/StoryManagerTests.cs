/*
 * Checks how stories are looked up by level and by id, and tips by id, through the singleton
 * managers. Each test first builds a PlayerFixture over the shipped data and only then reads the
 * manager from its singleton. The story test plants its own rows in the game text, while the tip
 * test relies on a shipped tip.
 */
using System.Text.Json.Nodes;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world;

public sealed class StoryManagerTests
{
    [Fact]
    public void ALevelsStoryIsTheFirstOfItsLevelWithTheAskedPlace()
    {
        using var f = new PlayerFixture(ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            var stories = t["Story"]!.AsObject();
            JsonObject Story(string? level, bool gameplay) => ShippedTexts.RowLike(t, "Story", ("level", level), ("gamePlayStory", gameplay));
            // aMenu and bMenu share level and flag, so only their order tells them apart; aGame
            // between them shows that the flag is matched too.
            stories["aMenu"] = Story("Level_0044", false);
            stories["aGame"] = Story("Level_0044", true);
            stories["bMenu"] = Story("Level_0044", false);
            stories["noLevel"] = Story(null, false);
        }));
        var stories = Singleton<StoryManagerImpl>.instance!;

        Assert.Equal("aGame", stories.GetStoryDataLevel("Level_0044", true)!.id);
        Assert.Equal("aMenu", stories.GetStoryDataLevel("Level_0044", false)!.id);
        Assert.Null(stories.GetStoryDataLevel("Level_0045", false));
        Assert.Null(stories.GetStoryDataLevel("", false));
        // A null level reads back as an empty string, yet asking for the empty level above still
        // finds nothing.
        Assert.Equal("", stories.GetStoryData("noLevel")!.levelId);
        Assert.Null(stories.GetStoryData(""));
        Assert.Equal(f.Data.GetStoriesData()!.Count, stories.GetAllStories()!.Count);
    }

    [Fact]
    public void TipsComeByIdAndATipWithoutAPictureHasNone()
    {
        using var f = new PlayerFixture();
        var tips = Singleton<TipManagerImpl>.instance!;

        Assert.Null(tips.GetTipData("tip_5stars")!.thumbnail);
        Assert.Null(tips.GetTipData(""));
        Assert.Equal(f.Data.GetTips()!.Count, tips.GetAllTips()!.Count);
        var copy = tips.GetTipData("tip_5stars")!.Clone();
        Assert.Equal(("tip_5stars", "TIPTEXT_5STARS", (Vantor.Korv.ThumbnailData?)null), (copy.id, copy.text, copy.thumbnail));
    }
}
