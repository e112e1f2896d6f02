// How a level's finished picture is coloured after the tone map: its exposure, the tint its shadows and
// its highlights lean to, and how much colour it keeps. A cold night school leans blue in the dark; a
// castle of torches leans to amber in the light. The desktop's final pass applies it with the effects on.
namespace Redod.Engine.Rendering;

public readonly record struct ColorGrade(float Exposure, Color Shadows, Color Highlights, float Saturation)
{
    /// <summary>A picture left as lit: exposure 1, no tints, full colour.</summary>
    public static ColorGrade Neutral { get; } = new(1f, Color.White, Color.White, 1f);
}
