// The hub's presentation: the subtitle and banner labels on their own canvas above the fade overlay
// (the end texts and the banners are shown on a black screen), and the hub's five audio sources with
// the synthesized clips: 0 one-shot effects, 1 the chase loop, 2 level, 3 menu, 4 final-stage music.
using System.Numerics;
using System.Reflection;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game.Presentation;

namespace Redod.Content.Boot;

public static class PresentationBuilder
{
    public const string CanvasName = "InterfazSubtitulos";

    /// <summary>Above the fade overlay, so the banners and end texts read on the black screen.</summary>
    public const int SortOrder = FadeOverlayBuilder.SortOrder + 100;

    public const string Subtitulo = "Subtitulo";
    public const string TextRescatados = "TextRescatados";
    public const string NNino1 = "NNino1";
    public const string Diagonal = "Diagonal";
    public const string NNino2 = "NNino2";
    public const string Fin = "Fin";

    public const float SubtitleSize = 34f;
    public const float BannerSize = 46f;
    public const float CounterSize = 64f;
    public const float EndSize = 128f;

    /// <summary>The music sources, by source number, with their looping clips.</summary>
    public static IReadOnlyList<(int Fuente, string Clip)> MusicSources { get; } =
    [
        (MusicaBG.LevelSource, MusicNames.Level),
        (MusicaBG.MenuSource, MusicNames.Menu),
        (MusicaBG.FinalStageSource, MusicNames.FinalStage),
    ];

    private static readonly Color Ink = new(1f, 0.96f, 0.86f);
    private static readonly Color BannerInk = new(0.96f, 0.94f, 0.9f);
    private static readonly Color Outline = new(0f, 0f, 0f, 0.92f);
    private static readonly Color BloodOutline = new(0.6f, 0.02f, 0.02f, 0.95f);

    /// <summary>Gives the hub its labels, sources and clips; adds the three components when the hub lacks them.</summary>
    public static void Build(GameObject hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        BuildSubtitles(Get<Subtitulos>(hub));
        BuildSources(hub, Get<EfectosSonido>(hub));
        _ = Get<MusicaBG>(hub);
    }

    private static T Get<T>(GameObject hub) where T : Component, new() => hub.GetComponent<T>() ?? hub.AddComponent<T>();

    private static void BuildSubtitles(Subtitulos subtitulos)
    {
        var canvas = Ui.Canvas(CanvasName, SortOrder);
        // The player's thoughts: the lower third, between the stick and the buttons, growing upwards.
        subtitulos.subtitulo = Line(canvas, Subtitulo, SubtitleSize, TextAlign.BottomCenter, Ink, new(0.26f, 0.05f), new(0.74f, 0.32f))
            .WithOutline(Outline, 2.5f);
        // The banners: the upper middle, across the canvas, and the counter just under its caption.
        subtitulos.textRescatados = Line(canvas, TextRescatados, BannerSize, TextAlign.MiddleCenter, BannerInk, new(0.06f, 0.66f), new(0.94f, 0.84f))
            .WithOutline(Outline, 3f);
        subtitulos.textRescatados.Bold = true;
        subtitulos.nNino1 = Count(canvas, NNino1, TextAlign.MiddleRight, new(0.30f, 0.54f), new(0.475f, 0.66f));
        subtitulos.diagonal = Count(canvas, Diagonal, TextAlign.MiddleCenter, new(0.475f, 0.54f), new(0.525f, 0.66f));
        subtitulos.nNino2 = Count(canvas, NNino2, TextAlign.MiddleLeft, new(0.525f, 0.54f), new(0.70f, 0.66f));
        // The end texts: large, in the middle, pale letters edged in dark red.
        subtitulos.fin = Line(canvas, Fin, EndSize, TextAlign.MiddleCenter, BannerInk, new(0.04f, 0.30f), new(0.96f, 0.70f))
            .WithOutline(BloodOutline, 4f);
        subtitulos.fin.Bold = true;
    }

    private static Label Count(Canvas canvas, string name, TextAlign alignment, Vector2 min, Vector2 max)
    {
        var label = Line(canvas, name, CounterSize, alignment, BannerInk, min, max).WithOutline(Outline, 3f);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }

    private static Label Line(Canvas canvas, string name, float size, TextAlign alignment, Color color, Vector2 min, Vector2 max)
    {
        var label = Ui.Label(canvas, name, string.Empty, size, alignment).Region(min, max);
        label.Color = color;
        label.Wrap = true;
        return label;
    }

    /// <summary>Sources 0 to 4 in order (the components fetch them on start), and every effect clip by its field's name.</summary>
    private static void BuildSources(GameObject hub, EfectosSonido efectos)
    {
        Source(hub, null, volume: 1f, loop: false);
        // The chase waits silent until the discovery ramp raises it.
        Source(hub, SoundCatalogue.Music(MusicNames.Chase), volume: 0f, loop: true).Group = AudioGroup.Music;
        foreach (var (_, clip) in MusicSources)
        {
            // Silent until started: the start ramp would otherwise blare the loop's first frame.
            Source(hub, SoundCatalogue.Music(clip), volume: 0f, loop: true).Group = AudioGroup.Music;
        }
        foreach (var field in ClipFields)
        {
            field.SetValue(efectos, SoundCatalogue.Clip(field.Name));
        }
    }

    /// <summary>The effects component's clip fields; each is named as its clip in the catalogue.</summary>
    public static IReadOnlyList<FieldInfo> ClipFields { get; } =
        [.. typeof(EfectosSonido).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip)).OrderBy(f => f.MetadataToken)];

    private static AudioSource Source(GameObject hub, AudioClip? clip, float volume, bool loop)
    {
        var source = hub.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
