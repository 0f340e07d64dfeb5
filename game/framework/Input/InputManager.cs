/*
 * Holds the dispatcher's state, its events and its lifetime. Instance finds or makes one component
 * per engine and remembers it; Awake then ties that component to the engine's gesture recogniser
 * and gives the recogniser a raycaster, and OnDestroy removes the same handlers. Cameras added
 * later widen what the raycaster can hit.
 */
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Drawing;
using Platform.Input;

/// <summary>
/// Turns the gesture recogniser's reports and the interface's pointer notifications into process-wide events.
/// Gestures that hit an object on the "UI" layer are dropped, and taps are held back for 0.3 s after any
/// interface notification. One per engine, persistent; reach it as <see cref="Instance"/>. Main thread only.
/// </summary>
public partial class InputManager : Behaviour
{
    public const string UI_LAYER = "UI";
    public const string INPUT_MANAGER_TAG = "InputManager";
    public const string PREFAB_PATH = "Prefabs/InputManager";
    public const float HOLD_BACK_TIME = 0.3f;

    /// <summary>
    /// Keyed by engine, so engines in one process do not share a dispatcher; the box gives each one
    /// a slot that can be filled later.
    /// </summary>
    private static readonly EngineLocal<StrongBox<InputManager?>> Instances = new(static _ => new StrongBox<InputManager?>());

    public bool avoidTouchesInScene;
    /// <summary>
    /// Gates scene gestures only; interface notifications are still raised while this is false.
    /// </summary>
    public bool enableTouches = true;
    public ScreenRaycaster? raycaster;
    public bool NotifyNullTap;

    public event EventHandler<InputEventArgs>? Tap;
    public event EventHandler<InputEventArgs>? Drag;
    public event EventHandler<InputEventArgs>? Pinch;
    public event EventHandler<InputEventArgs>? Swipe;
    public event EventHandler<InputEventArgs>? CustomGesture;
    public event EventHandler<UIInputEventArgs>? UIClick;
    public event EventHandler<UIInputEventArgs>? UIPress;
    public event EventHandler<UIInputEventArgs>? UIDoubleClick;
    public event EventHandler<UIInputEventArgs>? UIPressEnded;
    public event EventHandler<UIInputEventArgs>? UIDrag;
    public event EventHandler<UIInputEventArgs>? UIDragEnd;
    public event EventHandler<UIInputEventArgs>? UIDrop;

    /// <summary>
    /// Kept from Awake so that OnDestroy unsubscribes from the same recogniser.
    /// </summary>
    private GestureRecognizer? _recognizer;

    /// <summary>The running engine's dispatcher: found in the scenes, on the object tagged "InputManager", made
    /// from the "Prefabs/InputManager" template, or created; nothing once the application quits.</summary>
    public static InputManager? Instance
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            // Answers null during shutdown, so a late caller cannot create a new dispatcher;
            // callers must therefore handle null.
            if (engine == null || engine.IsQuitting)
                return null;
            var slot = Instances.Of(engine);
            if (slot.Value != null)
                return slot.Value;
            return slot.Value = GameObject.FindObjectOfType<InputManager>() ?? Create();
        }
        // Assignments are accepted and ignored; only the getter fills the slot.
        set { }
    }

    private static InputManager Create()
    {
        // Tries the cheapest source first: a tagged object that already has the component, then
        // the template, then a bare object that gets the tag itself.
        var tagged = GameObject.FindWithTag(INPUT_MANAGER_TAG);
        if (tagged?.GetComponent<InputManager>() is { } onTagged)
            return onTagged;
        var template = Engine.Current.Resources.Load<GameObject>(PREFAB_PATH);
        var go = template != null ? Instantiate(template) : new GameObject("InputManager") { Tag = INPUT_MANAGER_TAG };
        // A template without the component still works, because the component is added to its
        // copy.
        return go.GetComponent<InputManager>() ?? go.AddComponent<InputManager>();
    }

    protected override void Awake()
    {
        raycaster = GetComponent<ScreenRaycaster>() ?? GameObject.AddComponent<ScreenRaycaster>();
        // Only a root object is marked persistent; a child lives as long as its parent.
        if (Transform.Parent == null)
            DontDestroyOnLoad(GameObject);
        _recognizer = GestureRecognizer.For(Engine.Current);
        // A raycaster already set on the recogniser is kept; this one only fills an empty place.
        _recognizer.Raycaster ??= raycaster.Raycast;
        _recognizer.Tap += OnTap;
        _recognizer.Drag += OnDrag;
        _recognizer.Pinch += OnPich;
        _recognizer.Swipe += OnSwipe;
        _recognizer.Custom += OnCustomGesture;
        Engine.Current.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        // The recogniser is null if Awake never got as far as setting it.
        if (_recognizer != null)
        {
            _recognizer.Tap -= OnTap;
            _recognizer.Drag -= OnDrag;
            _recognizer.Pinch -= OnPich;
            _recognizer.Swipe -= OnSwipe;
            _recognizer.Custom -= OnCustomGesture;
        }
        Engine.Current.Quitting -= OnQuitting;
    }

    private static void OnQuitting() => Vantor.Debug.Log("EXIT");

    public void EnableTouches(bool enable) => enableTouches = enable;

    public void EnableTouchesInScene() => avoidTouchesInScene = false;

    public void AddNewCameraForRaycast(Camera camera)
    {
        Vantor.Debug.Log("--- SetNewCamera: " + camera.Name);
        if (raycaster == null || raycaster.Cameras.Contains(camera))
            return;
        // Puts a new list in place instead of adding to the old one, so a Raycast that is looping
        // over the old list is not disturbed. Once the list has an entry, the raycaster no longer
        // falls back to the main camera, so that camera must be added too if it should still be
        // hit.
        raycaster.Cameras = new List<Camera>(raycaster.Cameras) { camera };
    }
}
