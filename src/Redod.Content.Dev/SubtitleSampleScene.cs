// The school's dark corridor with the hub's subtitles and banners over it, for checking in a window
// that they read well: "Subtitulos" shows the rescued counter and a thought in Spanish,
// "Subtitulos:fin" the end text on black (opened with --scene).
using Redod.Content.Boot;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;

namespace Redod.Content.Dev;

public static class SubtitleSampleScene
{
    public const string Name = "Subtitulos";
    public const string EndName = "Subtitulos:fin";
    public const int BuildIndex = 101;
    public const int EndBuildIndex = 102;

    public static void Build(Scene scene) => Build(scene, end: false);

    public static void BuildEnd(Scene scene) => Build(scene, end: true);

    private static void Build(Scene scene, bool end)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (end)
        {
            RenderSettings.SkyColor = Color.Black;
        }
        else
        {
            SchoolViews.Build(scene, SchoolViews.All[1]);
        }
        var hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
        PresentationBuilder.Build(hub);
        // The counter reads the world rules' count; they stay switched off here.
        var eventos = hub.AddComponent<Eventos>();
        eventos.Enabled = false;
        eventos.ninosCount = 2;
        hub.AddComponent<SampleMessages>().end = end;
    }

    /// <summary>Asks for the sample messages once the subtitles have started (which sets English).</summary>
    private sealed class SampleMessages : Component
    {
        public bool end;

        protected override void Start()
        {
            var subtitulos = GetComponent<Subtitulos>()!;
            if (end)
            {
                subtitulos.ImprimirSubTitulo(2);
                return;
            }
            subtitulos.SetIdioma(1);
            subtitulos.ImprimirSubTitulo(0);
            subtitulos.ImprimirSubTitulo(7);
        }
    }
}
