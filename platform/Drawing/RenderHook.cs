using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> after the late updates: every enabled renderer through every
/// camera in depth order, then any extra layers (the UI) registered as <see cref="IDrawSource"/>s.
/// </summary>
public sealed class RenderHook : IFrameHook
{
    private readonly List<IDrawSource> _sources = new();

    public int Order => 1000;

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
        var renderers = engine.Objects.ActiveRenderers;
        bool first = true;
        foreach (var camera in Camera.AllEnabled(engine))
        {
            if (first)
            {
                Frame.Background = camera.BackgroundColor;
                first = false;
            }
            for (int i = 0; i < renderers.Count; i++)
                if (renderers[i] is { } r && camera.Draws(r.GameObject.Layer))
                    r.Draw(Frame, camera);
        }
        foreach (var s in _sources)
            s.Draw(Frame, engine);
        Frame.Sort();
    }
}

/// <summary>Something that draws straight into the frame (screen-space UI, debug overlays).</summary>
public interface IDrawSource
{
    int DrawOrder { get; }
    void Draw(DrawList list, Engine engine);
}
