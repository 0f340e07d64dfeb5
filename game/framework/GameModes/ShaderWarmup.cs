using Platform.Core;

namespace Vantor.Common;

/// <summary>Warms up a collection of shader variants when it starts. The platform's renderer compiles nothing
/// ahead, so a set collection has nothing left to prepare.</summary>
public class ShaderWarmup : Behaviour
{
    public object? shaderVariants;
}
