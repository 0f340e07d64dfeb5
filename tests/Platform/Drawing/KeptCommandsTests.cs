using System.Numerics;
using System.Reflection;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class KeptCommandsTests
{
    private static readonly Texture2D Texture = new(8, 4);

    /// <summary>A value other than <paramref name="now"/> for a setting of type <paramref name="type"/>.</summary>
    private static object Other(Type type, object? now) => type switch
    {
        _ when type == typeof(int) => (int)now! + 3,
        _ when type == typeof(float) => (float)now! + 0.75f,
        _ when type == typeof(bool) => !(bool)now!,
        _ when type == typeof(Color) => new Color(0.2f, 0.6f, 0.4f, 0.8f),
        _ when type == typeof(Vector2) => (Vector2)now! + new Vector2(0.5f, 1.25f),
        _ when type == typeof(ShapeKind) => (ShapeKind)now! == ShapeKind.Circle ? ShapeKind.RoundedRectangle : ShapeKind.Circle,
        _ when type == typeof(Sprite) => new Sprite(Texture, new RectF(0, 0, 4, 4), new Vector2(0.25f, 0.75f), 50f),
        _ => throw new InvalidOperationException($"No other value for a setting of type {type.Name}: add one here."),
    };

    /// <summary>Every setting a renderer of <paramref name="type"/> draws by: its public properties with a public
    /// setter, its own and its base renderer's.</summary>
    private static PropertyInfo[] Settings(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } && typeof(Renderer).IsAssignableFrom(p.DeclaringType))
            .ToArray();

    private static DrawCommand[] Drawn(Renderer renderer, Camera camera)
    {
        var list = new DrawList();
        renderer.Draw(list, camera);
        return list.Commands.Select(c => c with { Sequence = 0 }).ToArray();
    }

    /// <summary>What a renderer with the same settings and pose draws the first time.</summary>
    private static DrawCommand[] Fresh(Renderer renderer, Camera camera)
    {
        var fresh = (Renderer)new GameObject("fresh").AddComponent(renderer.GetType());
        foreach (var p in Settings(renderer.GetType()))
            p.SetValue(fresh, p.GetValue(renderer));
        fresh.Transform.LocalPosition = renderer.Transform.Position;
        fresh.Transform.LocalScale = renderer.Transform.LossyScale;
        var drawn = Drawn(fresh, camera);
        EngineObject.DestroyImmediate(fresh.GameObject);
        return drawn;
    }

    /// <summary>A renderer drawn again after any one of its settings changed draws what a new one with those
    /// settings draws, not the commands it kept from before (and, with nothing changed, what it drew before).</summary>
    [Theory]
    [InlineData(typeof(ShapeRenderer))]
    [InlineData(typeof(SpriteRenderer))]
    public void ARendererDrawsAfreshAfterAnyOfItsSettingsChanges(Type type)
    {
        using var host = new HeadlessHost();
        var (camera, _) = SpritePlacementTests.TwoCameras(host);
        var settings = Settings(type);
        Assert.Contains(settings, p => p.Name == nameof(Renderer.Color));
        foreach (var setting in settings)
        {
            // Set up so that every setting shows: a rounded, filled and outlined shape; a sprite.
            var renderer = (Renderer)new GameObject("drawn").AddComponent(type);
            if (renderer is SpriteRenderer sprite)
                sprite.Sprite = Sprite.Create(Texture);
            if (renderer is ShapeRenderer shape)
                (shape.Shape, shape.OutlineColor, shape.OutlineWidth) = (ShapeKind.RoundedRectangle, new Color(1, 0, 0), 0.1f);
            renderer.Transform.LocalPosition = new Vector3(0.25f, -1f, 0f);
            var before = Drawn(renderer, camera);
            Assert.NotEmpty(before);
            Assert.Equal(before, Drawn(renderer, camera));
            setting.SetValue(renderer, Other(setting.PropertyType, setting.GetValue(renderer)));
            var now = Drawn(renderer, camera);
            Assert.True(Fresh(renderer, camera).SequenceEqual(now), $"{type.Name}.{setting.Name}");
            Assert.False(before.SequenceEqual(now), $"{type.Name}.{setting.Name} changes nothing drawn");
            EngineObject.DestroyImmediate(renderer.GameObject);
        }
    }
}
