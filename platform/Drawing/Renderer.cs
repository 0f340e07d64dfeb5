using Platform.Core;

namespace Platform.Drawing;

/// <summary>A component that draws its object through each camera. Sorting layers are numbers: lower draws first.</summary>
public abstract class Renderer : Behaviour
{
    private int _sortingLayer, _sortingOrder;
    private Color _color = Color.White;

    public int SortingLayer { get => _sortingLayer; set { _sortingLayer = value; SettingsChanged(); } }
    public int SortingOrder { get => _sortingOrder; set { _sortingOrder = value; SettingsChanged(); } }
    public Color Color { get => _color; set { _color = value; SettingsChanged(); } }

    /// <summary>Counts the writes of the settings the renderer draws by (its own and its subclass's): commands
    /// kept from an earlier frame are added again only while it and everything else they were made from hold.</summary>
    [NonSerialized] private protected int Settings;

    private protected void SettingsChanged()
    {
        Settings++;
        Unkept();
    }

    // The camera pass that adds this renderer's commands again while it holds still (and its slot there), and the
    // transform watched for a change meanwhile.
    [NonSerialized] private CameraPass? _keptBy;
    [NonSerialized] private int _keptAt;
    [NonSerialized] private Transform? _watchedForDraw;

    /// <summary><paramref name="pass"/> adds this renderer's commands again, from slot <paramref name="slot"/>,
    /// until it is told the renderer changed; another pass that kept it is told now.</summary>
    internal void KeptBy(CameraPass pass, int slot)
    {
        if (_keptBy is { } was && (!ReferenceEquals(was, pass) || _keptAt != slot))
            was.Changed(_keptAt, this);
        (_keptBy, _keptAt) = (pass, slot);
        if (_watchedForDraw is null)
        {
            _watchedForDraw = Transform;
            _watchedForDraw.AddWatcher(this);
        }
    }

    private void Unkept()
    {
        if (_keptBy is { } pass)
        {
            pass.Changed(_keptAt, this);
            _keptBy = null;
        }
    }

    /// <summary>The watched transform or an ancestor changed: the commands kept are no longer this renderer's.</summary>
    internal override void WakeOnMove()
    {
        if (_watchedForDraw is { } watched)
        {
            _watchedForDraw = null;
            watched.RemoveWatcher(this);
            Unkept();
        }
        base.WakeOnMove();
    }

    internal int RendererSlot = -1;

    /// <summary>Bit for bit (a negative zero or another NaN differs): the key a renderer keeps its placement by.</summary>
    private protected static bool SameBits<T>(in T a, in T b) where T : unmanaged => MathUtil.SameBits(a, b);

    /// <summary>The materials the renderer was given; several renderers may share them.</summary>
    public List<Material> SharedMaterials { get; } = new();

    private Material? _ownMaterial;

    /// <summary>The renderer's own copy of its first material, made on first use (changing it leaves the shared
    /// one alone); null without materials.</summary>
    public Material? Material
    {
        get
        {
            if (_ownMaterial is null && SharedMaterials.Count > 0)
            {
                _ownMaterial = SharedMaterials[0].Clone();
                SharedMaterials[0] = _ownMaterial;
            }
            return _ownMaterial;
        }
    }

    /// <summary>Adds this renderer's commands for one camera.</summary>
    public abstract void Draw(DrawList list, Camera camera);
}
