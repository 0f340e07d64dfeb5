/*
 * Wraps one enumerator so that it can be started, stopped and asked whether it runs. Start
 * launches Running on the kit's shared host, Running keeps the flag up while it waits for the
 * wrapped task, and Stop halts it.
 */
using System.Collections;
using Platform.Core;
using Platform.Diagnostics;

public static partial class Coroutines
{
    /// <summary>A task that knows whether it runs and refuses to start twice.</summary>
    public sealed class CoroutineExtended
    {
        /// <summary>
        /// Every start uses this same enumerator; nothing here rewinds it.
        /// </summary>
        private readonly IEnumerator _enumerator;
        private bool _isRunning;
        private Coroutine? _running;

        public CoroutineExtended(IEnumerator task, bool isRun = false)
        {
            _enumerator = task;
            if (isRun)
                Start();
        }

        public bool isRunning => _isRunning;

        public void Start()
        {
            if (_isRunning)
            {
                Log.Info("Coroutine is running now! Can't start!");
                return;
            }
            _running = StartCoroutine(Running());
        }

        public void Stop()
        {
            if (!_isRunning)
            {
                Log.Info("Coroutine is not running! Can't stop!");
                return;
            }
            StopCoroutine(_running);
            // A stopped Running does not reach its last line, so the flag is lowered here.
            _isRunning = false;
            Log.Info("Coroutine stopped!");
        }

        private IEnumerator Running()
        {
            if (_isRunning)
                yield break;
            // Already set when Start returns, because the first step runs inside StartCoroutine.
            _isRunning = true;
            yield return _enumerator;
            _isRunning = false;
        }
    }
}
