using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Veltrix.Meta;

/// <summary>
/// The meta layer's persistent interface root: a canvas over the game's screens whose origin rectangle (the
/// screen's safe area) holds the layer's popups. Drawn as an overlay unless set to camera mode. Main thread.
/// </summary>
public sealed class VeltrixMetaContainer : LoadableGameobject<VeltrixMetaContainer>
{
    /// <summary>Above the game's screens and popups.</summary>
    public const int SortingOrder = 400;

    /// <summary>The canvas order of camera mode.</summary>
    public const int CameraSortingOrder = 32767;

    /// <summary>The sorting layers the container chooses from in camera mode, in order.</summary>
    public static readonly string[] SortingLayers = ["Default", "UI"];

    public RectTransform? _originToSpawn;
    public Canvas? canvas;
    private bool _useWorldCamera;

    public bool UseWorldCamera
    {
        get => _useWorldCamera;
        set
        {
            SetRenderMode(value);
            _useWorldCamera = value;
        }
    }

    /// <summary>The spot the popups go under, with the stored mode applied first.</summary>
    public RectTransform OriginToSpawn
    {
        get
        {
            SetRenderMode(_useWorldCamera);
            return _originToSpawn ??= RectTransform.Of(GameObject);
        }
    }

    public void SetRenderMode(bool useWorldCamera)
    {
        if (canvas is null)
            return;
        if (useWorldCamera)
            FillInWorldCamera();
        else
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
    }

    public void FillInWorldCamera()
    {
        canvas!.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = Camera.Main;
        canvas.SortingLayer = GetUiLayerOrLast();
        canvas.SortingOrder = CameraSortingOrder;
    }

    /// <summary>The first of the container's sorting layers named "ui" (any case), else the last.</summary>
    public static int GetUiLayerOrLast() => GetUiLayerOrLast(SortingLayers);

    /// <summary>The first layer named "ui" (any case), else the last.</summary>
    public static int GetUiLayerOrLast(IReadOnlyList<string> layers)
    {
        for (int i = 0; i < layers.Count; i++)
        {
            if (string.Equals(layers[i], "ui", StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return layers.Count - 1;
    }

    /// <summary>The template the layer loads: an overlay canvas with a safe-area origin.</summary>
    internal static GameObject BuildTemplate()
    {
        var (root, rect) = UiKit.Screen(nameof(VeltrixMetaContainer), SortingOrder);
        var container = root.AddComponent<VeltrixMetaContainer>();
        container.canvas = root.GetComponent<Canvas>();
        var origin = UiKit.Stretch("Origin", rect);
        origin.GameObject.AddComponent<SafeAreaAdjust>();
        container._originToSpawn = origin;
        return root;
    }
}
