using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// A camera looking along its transform's forward (+Z by default) with +Y up. Orthographic cameras show
/// <see cref="OrthographicSize"/> world units from the centre to the top edge. Screen points are in pixels
/// with the origin at the bottom left; a screen point's Z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    // Per engine, so cameras of one engine (a test's host, say) neither show up in nor keep alive another.
    private static readonly EngineLocal<List<Camera>> EnabledCameras = new(static _ => new List<Camera>());

    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Layers this camera draws; null draws every layer.</summary>
    public HashSet<string>? CullingLayers { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            if (Engine.CurrentOrNull is not { } engine || EnabledCameras.Peek(engine) is not { } cameras)
                return null;
            Camera? first = null;
            lock (cameras)
            {
                foreach (var c in cameras)
                {
                    if (!c.IsActiveAndEnabled)
                        continue;
                    if (c.CompareTag("MainCamera"))
                        return c;
                    first ??= c;
                }
            }
            return first;
        }
    }

    public static IEnumerable<Camera> AllEnabled(Engine engine) => AllEnabled(engine, new List<Camera>());

    /// <summary>The engine's active cameras by depth (equal depths in the order they were enabled), into a cleared list.</summary>
    public static List<Camera> AllEnabled(Engine engine, List<Camera> into)
    {
        into.Clear();
        if (EnabledCameras.Peek(engine) is not { } cameras)
            return into;
        lock (cameras)
        {
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled)
                    into.Add(c);
        }
        for (int i = 1; i < into.Count; i++)
        {
            var camera = into[i];
            int j = i - 1;
            for (; j >= 0 && into[j].Depth > camera.Depth; j--)
                into[j + 1] = into[j];
            into[j + 1] = camera;
        }
        return into;
    }

    protected override void OnEnable()
    {
        var cameras = EnabledCameras.Of(GameObject.Engine);
        lock (cameras) cameras.Add(this);
    }

    protected override void OnDisable()
    {
        if (EnabledCameras.Peek(GameObject.Engine) is not { } cameras)
            return;
        lock (cameras) cameras.Remove(this);
    }

    // The engine's screen (one object for the engine's life; its size is read at each use).
    [NonSerialized] private ScreenInfo? _screen;

    private ScreenInfo Screen
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _screen ??= GameObject.Engine.Screen;
    }

    public float Aspect => AspectOf(Screen);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float AspectOf(ScreenInfo screen) => screen.Height == 0 ? 1 : (float)screen.Width / screen.Height;

    public bool Draws(string layer) => CullingLayers is null || CullingLayers.Contains(layer);

    // The camera's pose as placing a point needs it, kept while its transform's version holds: a version changes
    // with any change of the transform or of a parent, so the values are those worked out afresh.
    [NonSerialized] private bool _poseKnown;
    [NonSerialized] private int _poseVersion;
    [NonSerialized] private Vector3 _posePosition;
    [NonSerialized] private Quaternion _poseInverse;

    private Vector3 ToCameraLocal(Vector3 world)
    {
        var t = Transform;
        if (!_poseKnown || t.Version != _poseVersion)
        {
            _posePosition = t.Position;
            _poseInverse = Quaternion.Inverse(t.Rotation);
            _poseVersion = t.Version;
            _poseKnown = true;
        }
        return Vector3.Transform(world - _posePosition, _poseInverse);
    }

    /// <summary>All that <see cref="WorldToScreenPoint"/> reads besides the point, bit for bit: while it is equal
    /// for this camera, every point is placed where it was.</summary>
    internal Placement PlacementNow
    {
        get
        {
            var screen = Screen;
            return new Placement(Transform.Version, Orthographic, BitConverter.SingleToInt32Bits(OrthographicSize),
                BitConverter.SingleToInt32Bits(FieldOfView), screen.Width, screen.Height);
        }
    }

    internal readonly record struct Placement(int Pose, bool Orthographic, int SizeBits, int FieldOfViewBits, int Width, int Height);

    // Every sprite and shape of a perspective camera is placed through it, many times a frame.
    [NonSerialized] private float _tanFor = float.NaN;
    [NonSerialized] private float _tan;

    private float TanHalfFieldOfView()
    {
        float fov = FieldOfView;
        if (fov != _tanFor)
        {
            _tan = MathF.Tan(fov * MathUtil.Deg2Rad / 2);
            _tanFor = fov;
        }
        return _tan;
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = ToCameraLocal(world);
        var screen = Screen;
        float halfH, halfW;
        if (Orthographic)
        {
            halfH = OrthographicSize;
            halfW = halfH * AspectOf(screen);
        }
        else
        {
            float z = MathF.Max(local.Z, 1e-5f);
            halfH = z * TanHalfFieldOfView();
            halfW = halfH * AspectOf(screen);
        }
        return new Vector3((local.X / halfW * 0.5f + 0.5f) * screen.Width, (local.Y / halfH * 0.5f + 0.5f) * screen.Height, local.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float nx = screen.X / Screen.Width * 2 - 1, ny = screen.Y / Screen.Height * 2 - 1;
        float halfH = Orthographic ? OrthographicSize : screen.Z * TanHalfFieldOfView();
        var local = new Vector3(nx * halfH * Aspect, ny * halfH, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the camera through a screen point (for touch-to-world queries).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (Orthographic)
        {
            var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
            return new Ray(origin, Transform.Forward);
        }
        var far = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(Transform.Position, far - Transform.Position);
    }

    /// <summary>Pixels per world unit at a distance (for sizing text and outlines).</summary>
    public float PixelsPerUnit(float distance = 1f)
    {
        float halfH = Orthographic ? OrthographicSize : MathF.Max(distance, 1e-5f) * TanHalfFieldOfView();
        return Screen.Height / (2 * halfH);
    }
}
