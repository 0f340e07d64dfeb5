using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>The player's lives and coins as last seen, with what was spent (negative) and collected since.</summary>
public class EconomyState
{
    public int lives;
    public float livesSpended;
    public float livesCollected;
    public float softCoins;
    public float hardCoins;
    public float softCoinsSpended;
    public float hardCoinsSpended;
    public float softCoinsCollected;
    public float hardCoinsCollected;

    /// <summary>The first refresh after a new record counts the whole balances as collected.</summary>
    public void UpdateEconomy()
    {
        var players = PlayerManager.instance;
        if (players?.GetCurrentPlayerState() is { } state)
        {
            float stored = lives;
            Count(ref stored, state.lives, ref livesSpended, ref livesCollected);
            lives = (int)stored;
        }
        if (players?.GetCurrentPlayerEconomy() is { } economy)
        {
            Count(ref softCoins, economy.softCoins, ref softCoinsSpended, ref softCoinsCollected);
            Count(ref hardCoins, economy.hardCoins, ref hardCoinsSpended, ref hardCoinsCollected);
        }
    }

    private static void Count(ref float stored, float current, ref float spent, ref float collected)
    {
        if (stored > current)
            spent -= stored - current;
        else
            collected += current - stored;
        stored = current;
    }
}
