using System.Collections;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>A widget or panel part that redraws itself from its data on <see cref="Refresh"/>.</summary>
public abstract class UIController : Controller
{
    /// <summary>Initialises a child controller when it is present.</summary>
    public virtual void InitController(Controller? controller, bool forceInit)
    {
        if (controller != null)
            controller.Init(forceInit);
    }

    /// <summary>The given reference, else the first component of kind T in the loaded scenes.</summary>
    public virtual T? LoadController<T>(T? reference) where T : Component =>
        reference != null ? reference : GameObject.FindObjectOfType<T>();

    public virtual void Refresh() { }

    /// <summary>A task that waits the given game seconds and then refreshes; the caller starts it.</summary>
    public virtual IEnumerator refreshDelayed(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Refresh();
    }
}
