namespace Platform.Core;

/// <summary>Which per-frame hooks a behaviour type overrides, so the loop only calls what exists.</summary>
[Flags]
internal enum LifecycleMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}
