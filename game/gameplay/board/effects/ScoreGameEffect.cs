using System.Globalization;
using Platform.Core;
using Platform.Drawing;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The floating score of a destroyed tile: shows the worth of the tile it was made for.</summary>
public class ScoreGameEffect : GameEffect
{
    public TextRenderer? scoreText;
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
        if (scoreText != null)
            scoreText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
