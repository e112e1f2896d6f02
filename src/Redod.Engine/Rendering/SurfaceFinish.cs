// How a surface catches the light beyond its colour: a highlight where the light glances off it
// (wet flagstones, honed steel), broken into patches where only puddles shine, and a rim along its
// outline against the dark, lit by a cold fill and by the lights around it (a character who must read
// as a shape far from any fire). The default is matte with no rim.
namespace Redod.Engine.Rendering;

/// <param name="Shine">How bright the highlight is (0: none).</param>
/// <param name="Sharpness">How tight the highlight is: about 10 for worn stone, 80 for polished metal.</param>
/// <param name="Puddles">How much of the surface is dry: 0 shines all over, 1 only in scattered wet patches.</param>
/// <param name="Rim">The cold fill that edges the outline whatever light is near (black: none).</param>
/// <param name="RimFromLights">How much of the nearby lights' colour edges the outline too.</param>
public readonly record struct SurfaceFinish(float Shine = 0f, float Sharpness = 40f, float Puddles = 0f, Color Rim = default, float RimFromLights = 0f)
{
    public static SurfaceFinish Matte => default;

    /// <summary>Whether the surface has a highlight at all.</summary>
    public bool Shines => Shine > 0f;

    /// <summary>Whether its outline is edged at all.</summary>
    public bool Rimmed => RimFromLights > 0f || Rim.R > 0f || Rim.G > 0f || Rim.B > 0f;
}
