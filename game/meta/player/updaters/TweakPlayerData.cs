namespace Vantor.Taliq;

/// <summary>The developer tweaks popup; its form record is declared here beside the builder that reads it.</summary>
public partial class TweaksPopUp
{
    /// <summary>The developer's player form; amounts of 0 keep what the record has.</summary>
    public class TweakPlayerData
    {
        /// <summary>Main-map levels to mark completed (the chosen level number minus 1).</summary>
        public int currentLevelIndex;
        public string currentLevelId = "";
        public int explosivePuAmount;
        public int horizontalPuAmount;
        public int verticalPuAmount;
        public int movesBooAmount;
        public int explosiveBooAmount;
        public int butterflyBooAmount;
        public int coinsAmount;
        public int infiniteSecondsAmount;
        public List<string> sagasCompleted = new();
        public List<string> eventSagasCompleted = new();
    }
}
