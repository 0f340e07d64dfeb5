using Platform.Core;

/// <summary>Destroys its object once it has lived <see cref="lifeTime"/> game seconds.</summary>
public class AutoDestroy : Behaviour
{
    public float lifeTime = 2f;
    public float currentTime;

    protected override void Start() => currentTime = 0f;

    protected override void Update()
    {
        currentTime += Time.DeltaTime;
        if (lifeTime <= currentTime)
        {
            currentTime = 0f;
            Destroy(GameObject);
        }
    }
}
