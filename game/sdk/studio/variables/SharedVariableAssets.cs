namespace OndrelSDK.Variables;

/// <summary>
/// Paths of the variable assets that screens share (content/ paths without ".json"); builders hand the same
/// asset to every holder through <see cref="OndrelSDK.Assets.StudioAssets.Shared{T}"/>.
/// </summary>
public static class SharedVariableAssets
{
    /// <summary>True while a popup stands over the level; the coin-booster button stays closed meanwhile.</summary>
    public const string MuteKxBooster = "sdk/variables/MuteKxBooster";
}
