using Platform.Core;
using Platform.Input;

/// <summary>A scene gesture as the dispatcher reports it.</summary>
public class InputEventArgs : EventArgs
{
    public InputEventArgs(Gesture gesture) => this.gesture = gesture;

    public Gesture gesture;
}

/// <summary>An interface notification: the object that reported, and the object dropped on for drops.</summary>
public class UIInputEventArgs : EventArgs
{
    public UIInputEventArgs(GameObject sender, GameObject? target = null)
    {
        this.sender = sender;
        this.target = target;
    }

    public GameObject sender;
    public GameObject? target;
}

/// <summary>An empty component kept for scenes that carry it.</summary>
public class TestInputManager : Behaviour
{
}
