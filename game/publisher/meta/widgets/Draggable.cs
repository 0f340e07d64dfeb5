using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Veltrix.Meta;

/// <summary>
/// Lets the player drag an interface element inside the screen's safe area, and keeps where it was left under
/// its object's and its parent's names ("_X" and "_Y" in the engine's preference store). A draggable added at
/// run time is given its rectangle through <see cref="Attach"/>, which finds the canvas and the safe area among
/// its parents. Main thread.
/// </summary>
public sealed class Draggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? rectTransform;
    public RectTransform? safeAreaRectTransform;
    public Canvas? canvas;
    public Vector2 originalPosition;
    public string saveKey = "";
    public Camera? worldCamera;
    public bool isCameraMode;

    /// <summary>A draggable set up with its rectangle or canvas before it wakes starts at once: it restores where
    /// it was left. One added bare at run time waits for <see cref="Attach"/>.</summary>
    protected override void Awake()
    {
        if (rectTransform is not null || canvas is not null)
            Setup();
    }

    public void Attach(RectTransform dragged)
    {
        rectTransform = dragged;
        canvas ??= dragged.GameObject.GetComponentInParent<Canvas>();
        if (safeAreaRectTransform is null && dragged.GameObject.GetComponentInParent<SafeAreaAdjust>() is { } safe)
            safeAreaRectTransform = RectTransform.Of(safe.GameObject);
        // Without a safe area the element is kept on its canvas.
        if (safeAreaRectTransform is null && canvas is not null)
            safeAreaRectTransform = canvas.RectTransform;
        Setup();
    }

    private void Setup()
    {
        if (canvas is null)
        {
            Platform.Diagnostics.Log.Error("Draggable must be a child of a Canvas.");
            return;
        }
        isCameraMode = canvas.RenderMode == RenderMode.WorldSpace;
        worldCamera = isCameraMode ? canvas.WorldCamera ?? Camera.Main : Camera.Main;
        var t = (rectTransform ?? RectTransform.Of(GameObject)).Transform;
        saveKey = t.GameObject.Name + "_Position_" + (t.Parent?.GameObject.Name ?? "");
        LoadPosition();
    }

    private static Platform.Storage.PreferenceStore Prefs => Engine.Current.Preferences;

    public void LoadPosition()
    {
        if (rectTransform is null || !Prefs.HasKey(saveKey + "_X") || !Prefs.HasKey(saveKey + "_Y"))
            return;
        rectTransform.AnchoredPosition = new Vector2(Prefs.GetFloat(saveKey + "_X"), Prefs.GetFloat(saveKey + "_Y"));
        ClampToScreen();
    }

    public void SavePosition()
    {
        if (rectTransform is null)
            return;
        Prefs.SetFloat(saveKey + "_X", rectTransform.AnchoredPosition.X);
        Prefs.SetFloat(saveKey + "_Y", rectTransform.AnchoredPosition.Y);
        Prefs.Save();
    }

    /// <summary>Moves the rectangle back inside the safe area, the lower-left edge winning when it does not fit.</summary>
    public void ClampToScreen()
    {
        if (canvas is null || rectTransform is null || safeAreaRectTransform is null)
            return;
        var safe = Corners(safeAreaRectTransform);
        var own = Corners(rectTransform);
        var p = rectTransform.AnchoredPosition;
        // Corners are in screen pixels; the anchored position is in canvas units.
        float scale = canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        var upper = p + (ToVector2(safe[2]) - ToVector2(own[2])) / scale;
        var lower = p + (ToVector2(safe[0]) - ToVector2(own[0])) / scale;
        float x = p.X, y = p.Y;
        if (x > upper.X) x = upper.X;
        if (lower.X > p.X) x = lower.X;
        if (y > upper.Y) y = upper.Y;
        if (lower.Y > p.Y) y = lower.Y;
        rectTransform.AnchoredPosition = new Vector2(x, y);
    }

    private Vector3[] Corners(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        if (isCameraMode && worldCamera is not null)
        {
            for (int i = 0; i < corners.Length; i++)
            {
                var s = worldCamera.WorldToScreenPoint(corners[i]);
                corners[i] = new Vector3(s.X, s.Y, 0);
            }
        }
        return corners;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (rectTransform is not null)
            originalPosition = rectTransform.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (canvas is null || rectTransform is null)
            return;
        rectTransform.AnchoredPosition += eventData.Delta / (canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f);
        ClampToScreen();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ClampToScreen();
        SavePosition();
    }
}
