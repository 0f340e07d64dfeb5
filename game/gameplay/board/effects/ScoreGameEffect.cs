using System.Globalization;
using Platform.Core;
using Platform.Drawing;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The floating score of a destroyed tile: shows the worth of the tile it was made for.</summary>
public class ScoreGameEffect : GameEffect
{
    public TextRenderer? scoreText;
    /// <summary>A copy of the text behind it, when the template has one.</summary>
    public TextRenderer? shadowText;
    public float amount;
    public bool alreadySet;

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        if (entity is GameEntity { isEnabled: true, hasEffect: true } game && game.effect.sourceEntity is { } source && !alreadySet)
        {
            amount = source.isEnabled && source.hasTileScore ? source.tileScore.amount : 0f;
            alreadySet = true;
        }
        string shown = amount.ToString(CultureInfo.InvariantCulture);
        if (scoreText != null)
            scoreText.Text = shown;
        if (shadowText != null)
            shadowText.Text = shown;
    }
}
