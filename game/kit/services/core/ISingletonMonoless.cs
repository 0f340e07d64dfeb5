namespace Ravelo;

/// <summary>Marks the kit's plain-object services; the bootstrap starts every class that carries it.</summary>
public interface ISingletonMonoless
{
    static void InitializeService() { }
}
