namespace Platform.Animation;

/// <summary>A state of a controller: it plays its clip (none: it holds the pose) at its speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; }

    public float Length => Clip?.Length ?? 0;
}
