using Platform.Core;

namespace OndrelSDK.Utils.CustomYieldInstructions;

/// <summary>A coroutine wait that ends on the frame its predicate holds, running the completion callback once then.</summary>
public class WaitCondition : CustomYieldInstruction
{
    private readonly Func<bool> _predicate;
    private readonly Action? _onComplete;

    public WaitCondition(Func<bool> predicate, Action? onComplete = null)
    {
        _predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));
        _onComplete = onComplete;
    }

    public override bool keepWaiting
    {
        get
        {
            if (!_predicate())
                return true;
            _onComplete?.Invoke();
            return false;
        }
    }
}
