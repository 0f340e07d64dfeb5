namespace Vantor.Korv;

/// <summary>
/// Where the turn flow reports data it cannot run on (a turn or phase without a row, a level without boards):
/// a running level is ended through its loop object, so it never waits for ever; elsewhere (the menu) the
/// error is only logged.
/// </summary>
public static class LevelAbort
{
    public static void EndLevel(string reporter, string message)
    {
        var controller = GameController.Current;
        if (controller != null && controller.isStarted)
            controller.AbortLevel("[" + reporter + "] " + message);
        else
            Debug.LogError("[" + reporter + "] " + message);
    }
}
