// A view into the scene. The enabled camera of highest depth renders; the canvas is drawn on top.
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 200f;

    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.02f, 0.02f, 0.04f);

    /// <summary>The enabled camera of highest depth on an active object (first created wins a tie).</summary>
    public static Camera? Main
    {
        get
        {
            // Indexed loops: the renderer asks every frame, and enumerating the lists as interfaces allocates.
            Camera? best = null;
            var objects = World.Current.AllObjects;
            for (var i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (!go.ActiveInHierarchy)
                {
                    continue;
                }
                var components = go.Components;
                for (var c = 0; c < components.Count; c++)
                {
                    if (components[c] is Camera cam && cam.Enabled && (best is null || cam.Depth > best.Depth))
                    {
                        best = cam;
                    }
                }
            }
            return best;
        }
    }
}
