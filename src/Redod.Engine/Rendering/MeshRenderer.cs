// What an object looks like: a primitive or built mesh, a colour or procedural texture, lit or
// emissive. Static renderers never move, so the host may batch them by material.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>The geometry when Shape is Custom.</summary>
    public Mesh? Mesh { get; set; }

    public Color Color { get; set; } = Color.White;

    public ProceduralTexture? Texture { get; set; }

    /// <summary>How many times the texture repeats across each face.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off by itself; drawn unlit when Emissive is set.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn at full colour, ignoring lights and fog darkness (lamps, signs, eyes).</summary>
    public bool Emissive { get; set; }

    /// <summary>The highlight and rim it catches the light with; matte by default.</summary>
    public SurfaceFinish Finish { get; set; }

    /// <summary>
    /// The bones a skinned mesh follows: its vertices are placed by their bones, not by this object's
    /// transform. Null for a rigid mesh.
    /// </summary>
    public Skeleton? Skin { get; set; }

    /// <summary>How far a skinned mesh reaches past its bones, for culling.</summary>
    public float SkinReach { get; set; } = 0.6f;

    /// <summary>Never moves after the scene is built.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Blended with what is behind by the colour's alpha.</summary>
    public bool Transparent => Color.A < 0.999f;

    /// <summary>Bumped when what the renderer shows changes, for the host's caches.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
