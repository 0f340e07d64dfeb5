using System.Numerics;
using Platform.Core;
using Platform.Physics;

/// <summary>A tile held in a pot on a spring: after <see cref="lifeTime"/> seconds it is let go downwards and
/// the spring and this component are removed. Makes at most one splash.</summary>
public class WaterElementTest : Behaviour
{
    public string effectPath = "Effects/EffectDropSplash";
    public float lifeTime = 1f;
    public bool goDownGravityEnabled;
    public Vector3 goDownVelocity = new(0, 0, 0.3f);
    public float currentTime;
    public GameObject? effect;

    protected override void Update()
    {
        currentTime += Time.DeltaTime;
        if (currentTime <= lifeTime)
            return;
        currentTime = 0f;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.UseGravity = goDownGravityEnabled;
            body.Velocity = goDownVelocity;
        }
        if (GetComponent<SpringJoint>() is { } spring)
            Destroy(spring);
        Destroy(this);
    }

    public void ShowEffect(Vector3 position)
    {
        if (effect != null)
            return;
        var template = Engine.Current.Resources.Load<GameObject>(effectPath);
        if (template != null)
            effect = Instantiate(template, position, Quaternion.Identity);
    }
}
