using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

// Components that tweens can drive. Interface elements (images, texts, canvas groups) implement the ones that
// fit them; a tween finds the first component of its object that implements the interface it needs.

/// <summary>Something with a tint colour (an image, a text).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something with an opacity in [0, 1] of its own (a canvas group).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something partly drawn, by a fill amount in [0, 1] (a progress image).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

/// <summary>An interface element placed by an anchored position in canvas units.</summary>
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}
