using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// The view of one aim section: a piece of unit length along its local depth axis, turned and stretched by
/// its entity, drawn in the colour of the ball (white for a colour without an entry). Takes its colour when it
/// is enabled, or on its first move after that.
/// </summary>
public class GameAimSegment : EngineViewController
{
    [Serializable]
    public class AimSegmentColor
    {
        public TileColor tileColor;
        public Color color = Color.White;
    }

    public List<AimSegmentColor> colors = new();
    protected List<Renderer> _materials = new();
    protected Vector3 _lastPosition;
    public bool colorSet;

    /// <summary>A section starts shown or hidden as its entity's <c>Visible</c> says (they are made hidden).</summary>
    public override void InitializeView(Contexts contexts, Platform.Ecs.Entity entity)
    {
        base.InitializeView(contexts, entity);
        if (entity is GameEntity game)
            Active = game.isVisible;
    }

    protected override void Awake()
    {
        base.Awake();
        _materials = GameObject.GetComponentsInChildren<Renderer>().ToList();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (linkedEntity is { hasSegment: true } entity)
        {
            ApplyColor(entity.segment.color);
            colorSet = true;
        }
    }

    protected override void Update()
    {
        if (colorSet)
            return;
        var position = Transform.Position;
        if (Vector3.DistanceSquared(position, _lastPosition) < 1e-10f)
            return;
        _lastPosition = position;
        if (linkedEntity is { hasSegment: true } entity)
        {
            ApplyColor(entity.segment.color);
            colorSet = true;
        }
    }

    public void ApplyColor(TileColor tileColor)
    {
        var color = colors.FirstOrDefault(c => c.tileColor == tileColor)?.color ?? Color.White;
        foreach (var renderer in _materials)
            renderer.Color = color;
    }
}
