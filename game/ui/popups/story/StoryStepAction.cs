using System.Reflection;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>A story step's action bound in a template: a public method without arguments of a component. Copies
/// of the template keep it, remapped to the copy's component.</summary>
[Serializable]
public sealed class StoryStepAction
{
    public Component? target;
    public string method = "";

    public StoryStepAction() { }

    public StoryStepAction(Component target, string method)
    {
        this.target = target;
        this.method = method;
    }

    public void Invoke()
    {
        if (target == null || string.IsNullOrEmpty(method))
            return;
        var call = target.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (call == null)
        {
            Debug.LogWarning("[" + nameof(StoryStepAction) + "] " + target.GetType().Name + " has no method " + method);
            return;
        }
        call.Invoke(target, null);
    }
}
