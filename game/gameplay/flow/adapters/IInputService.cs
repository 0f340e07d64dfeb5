using System.Numerics;

namespace Vantor.Korv;

/// <summary>An input service slot that a level leaves empty; the level's touch input is its own pipeline group.</summary>
public interface IInputService
{
    bool Enabled { get; set; }

    void OnTap();

    void OnDrag();

    Vector3 GetWorldPosition(Vector3 screenposition, int layers);
}
