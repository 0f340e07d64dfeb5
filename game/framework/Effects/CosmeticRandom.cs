using Platform.Core;
using Platform.Randomness;

namespace Vantor.Taliq;

/// <summary>
/// The random stream of the choices that only change how an effect looks (which flight a goal token takes, which
/// of a level's dishes it shows): one per engine, apart from the engine's own stream, so a token never shifts what
/// the level deals next.
/// </summary>
public static class CosmeticRandom
{
    private static readonly EngineLocal<IRandomSource> Streams = new(static _ => new SeededRandom(EngineOptions.DefaultSeed));

    public static IRandomSource Current => Streams.Current ?? RandomSource.Current;
}
