using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>The feature controllers of a tile's object: a multicolour tile gets its painted ball, then every
/// feature of the object is set up.</summary>
public static class TileFeatures
{
    public const string MulticolorMaterial = "MulticolorTile";

    public static void Attach(GameTile view, GameEntity entity)
    {
        if (entity.hasMulticolor && view.mainView is { IsDestroyed: false } main && view.GameObject.GetComponent<MulticolorTileFeatureController>() == null)
        {
            var feature = view.GameObject.AddComponent<MulticolorTileFeatureController>();
            var ball = main.GameObject.AddComponent<MulticolorBallRenderer>();
            if (Engine.Current.Resources.Load<Sprite>(TileArt.BallAtlas + "/" + TileArt.BallName(TileType.Normal, TileColor.Multicolor)) is { } plain)
                ball.Size = plain.WorldSize;
            // Over the plain ball, under the kind's mark.
            ball.SortingOrder = GameTile.BallSortingOrder + 1;
            ball.SharedMaterials.Add(new Material(MulticolorMaterial, feature.texturesName.ToArray()));
            feature.rendererToChange = ball;
        }
        foreach (var feature in view.GameObject.GetComponents<TileFeatureController>())
            feature.Init();
    }
}
