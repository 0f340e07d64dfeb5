using Platform.Art;
using Platform.Core;
using Vantor.Common.UI;

namespace Tests.ui.gameplay;

/// <summary>Alone: the interface's sprites are painted into one cache for the whole process, which other tests
/// would add to meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SpriteCacheCollection
{
    public const string Name = "The process's sprite cache";
}

[Collection(SpriteCacheCollection.Name)]
public sealed class EndOfLevelArtTests
{
    /// <summary>The art of the popups a level ends with is painted while the level loads: building them when the
    /// level is won or lost, after the scene's templates were dropped, paints nothing more.</summary>
    [Theory]
    [InlineData("Level_0001")]
    [InlineData("Level_0100")]
    public void ThePopUpsALevelEndsWithPaintNothingWhenTheLevelEnds(string level)
    {
        var sprites = SpriteProvider.Shared;
        sprites.Forget();
        using var host = Tests.gameplay.board.LevelSceneRun.Open(level);
        var resources = host.Engine.Resources;
        resources.UnloadUnusedAssets();
        int painted = sprites.CachedCount;
        foreach (var popUp in new PopUpTemplate[] { WinBannerPopUpLayout.YouDidIt, WinBannerPopUpLayout.PartyTime, WinLevelPopUpLayout.Row, LoseLevelPopUpLayout.Row })
            Assert.NotNull(resources.Load<GameObject>(popUp.Path));
        Assert.Equal(painted, sprites.CachedCount);
    }
}
