using System.Collections;
using Platform.Core;
using Ravelo;

/// <summary>
/// The kit's shared task runner: every task runs on the kit's host (made on first use) and survives scene
/// loads. Waits count scaled game time. Main thread only.
/// </summary>
public static partial class Coroutines
{
    public static GameObject Helper => EngineBehaviourEvents.instance!.GameObject;

    /// <summary>Starts the task; its first step runs inside this call.</summary>
    public static Coroutine StartCoroutine(IEnumerator task) => EngineBehaviourEvents.instance!.StartCoroutine(task);

    public static void StopCoroutine(Coroutine? task) => task?.Stop();

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds; 0 means the next frame.</summary>
    public static Coroutine ActionDelayed(Action action, float delay = 0f) => StartCoroutine(Waiting(action, delay));

    public static IEnumerator Waiting(Action action, float delay)
    {
        if (delay != 0f)
            yield return new WaitForSeconds(delay);
        else
            yield return null;
        action();
    }
}
