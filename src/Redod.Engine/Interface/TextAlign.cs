// Where a label's text block sits inside its rectangle: nine ways, vertical then horizontal.
namespace Redod.Engine.Interface;

public enum TextAlign
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>What is drawn behind the letters to keep them readable over a bright or dark scene.</summary>
public enum TextEffect
{
    None,

    /// <summary>One copy offset by EffectDistance.</summary>
    Shadow,

    /// <summary>Copies offset by EffectDistance in the four diagonal directions.</summary>
    Outline,
}
