using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Drawing;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> after the late updates: every enabled renderer through every
/// camera in depth order, then any extra layers (the UI) registered as <see cref="IDrawSource"/>s.
/// </summary>
public sealed class RenderHook : IFrameHook
{
    private readonly List<IDrawSource> _sources = new();
    private readonly List<Camera> _cameras = new();
    // Per camera in the order they draw: the commands its renderers added at the last build, and which held still.
    private readonly List<CameraPass> _passes = new();
    private readonly HashSet<object> _reported = new(ReferenceEqualityComparer.Instance);

    public int Order => HookOrder.Render;

    public DrawList Frame { get; } = new();

    public void AddSource(IDrawSource source)
    {
        _sources.Add(source);
        _sources.Sort((a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
    }

    public void AfterLateUpdate(Engine engine) => Build(engine);

    public void Build(Engine engine)
    {
        Frame.Clear();
        var renderers = engine.Objects.RendererSlots;
        int passes = 0;
        foreach (var camera in Camera.AllEnabled(engine, _cameras))
        {
            if (passes == 0)
                Frame.Background = camera.BackgroundColor;
            if (passes == _passes.Count)
                _passes.Add(new CameraPass());
            var pass = _passes[passes++];
            if (camera.CullingLayers is null)
            {
                DrawEvery(pass, camera, renderers);
                continue;
            }
            for (int i = 0; i < renderers.Count; i++)
                if (renderers[i] is { } r && camera.Draws(r.GameObject.Layer))
                {
                    try { r.Draw(Frame, camera); }
                    catch (Exception e) { Report(r, e); }
                }
        }
        foreach (var s in _sources)
        {
            try { s.Draw(Frame, engine); }
            catch (Exception e) { Report(s, e); }
        }
        Frame.Sort();
        Frame.ReleaseUnused();
    }

    /// <summary>Every renderer through a camera that draws every layer, those that held still since the last build
    /// added again from <paramref name="pass"/> without being looked at.</summary>
    private void DrawEvery(CameraPass pass, Camera camera, List<Renderer?> renderers)
    {
        pass.Begin(camera, camera.PlacementNow, Frame.Count);
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not { } r)
            {
                pass.Empty(i);
                continue;
            }
            if (pass.AddStill(Frame, i, r))
                continue;
            pass.Flush(Frame);
            int from = Frame.Count;
            bool drawn = true;
            try { r.Draw(Frame, camera); }
            catch (Exception e)
            {
                Report(r, e);
                drawn = false;
            }
            pass.Drawn(Frame, i, r, from, drawn && r is PlacedRenderer);
        }
        pass.End(Frame, renderers.Count);
    }

    /// <summary>One broken drawer must not blank the frame; it is logged once, as it likely fails every frame.</summary>
    internal static void Report(HashSet<object> reported, object drawer, string name, Exception e)
    {
        if (reported.Count < 1000 && reported.Add(drawer))
            Log.Exception(e, $"[RenderHook] {name} failed to draw: {e.Message}");
    }

    private void Report(object drawer, Exception e)
    {
        var name = drawer is Component c ? $"{drawer.GetType().Name} on \"{c.GameObject.Name}\"" : drawer.GetType().Name;
        Report(_reported, drawer, name, e);
    }
}

/// <summary>Something that draws straight into the frame (screen-space UI, debug overlays).</summary>
public interface IDrawSource
{
    int DrawOrder { get; }
    void Draw(DrawList list, Engine engine);
}
