using Platform.Resources;

namespace Tests.gameplay.flow;

/// <summary>Level texts that pass the load check, for tests that need a level to play and care little which.</summary>
internal static class LevelTexts
{
    /// <summary>The first shipped level under another id (an id without a Level row plays on the default rows).</summary>
    public static string Playable(string id) =>
        ContentRoot.Default.ReadText("levels/Level_0001.json")!.Replace("\"id\":\"Level_0001\"", "\"id\":\"" + id + "\"");
}
