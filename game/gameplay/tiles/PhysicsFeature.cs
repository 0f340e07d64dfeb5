namespace Vantor.Korv;

/// <summary>The physics group of the fixed step: forces on tiles.</summary>
public class PhysicsFeature : Feature
{
    public PhysicsFeature(Contexts contexts, string name) : base(name)
    {
        Add(new ApplyForceSystem(contexts));
    }
}
