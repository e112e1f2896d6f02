/*
 * Checks what PresentationBuilder puts on a hub, without loading any of the game's scenes.
 * PresentedHub makes a bare host and a hub object, runs the builder on it and steps once; each
 * test then creates its own, drives one of the three components and reads the resulting sources,
 * labels or mixed samples. The hub must be disposed after use because it owns the host.
 */
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Content.Tests.Boot;

/// <summary>A hub built as the boot scene builds it: its three presentation components, labels, sources and clips.</summary>
internal sealed class PresentedHub : IDisposable
{
    /// <summary>
    /// Without a size the screen is 1280 by 720. It is set before the hub is built, so the labels
    /// are laid out for that size from the start.
    /// </summary>
    public PresentedHub(Vector2? screen = null)
    {
        Host = new HeadlessHost();
        Host.Input.ScreenSize = screen ?? new Vector2(1280f, 720f);
        Audio = Host.World.RequireSystem<AudioSystem>();
        // The sound test pulls its blocks by calling Render itself and compares exact sample
        // positions, so the playback position must depend on those calls alone.
        Audio.RenderedByHost = true;
        // The hub and its components are put together inside one construction scope, and the first
        // step comes only after the scope has closed.
        using (Host.World.BeginConstruction())
        {
            Hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
            PresentationBuilder.Build(Hub);
        }
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public AudioSystem Audio { get; }

    public GameObject Hub { get; }

    public Subtitulos Subtitulos => Hub.GetComponent<Subtitulos>()!;

    public EfectosSonido Effects => Hub.GetComponent<EfectosSonido>()!;

    public MusicaBG Music => Hub.GetComponent<MusicaBG>()!;

    public AudioSource[] Sources => Hub.GetComponents<AudioSource>();

    public void Dispose() => Host.Dispose();
}

public sealed class PresentationBuilderTests
{
    /// <summary>
    /// Length of one rendered block in sample frames. The mix buffer holds two floats per frame,
    /// hence 2 * Block.
    /// </summary>
    private const int Block = 256;

    public static TheoryData<int> SoundNumbers()
    {
        var data = new TheoryData<int>();
        // Numbers run from 0 to EffectCount - 1, so an effect added to the catalogue is tested
        // without a new row here.
        for (var n = 0; n < SoundCatalogue.EffectCount; n++)
        {
            data.Add(n);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SoundNumbers))]
    public void EverySoundNumberSoundsTheCataloguesClipsOnTheHub(int number)
    {
        using var hub = new PresentedHub();
        // Number 9 is the one effect expected on the chase source; the others play on the shared
        // effects source.
        var source = hub.Sources[number == 9 ? EfectosSonido.ChaseSource : EfectosSonido.EffectsSource];

        hub.Effects.ReproducirSonido(number);
        // Number 9 raises the chase source first; its loop then sounds with "discovered".
        hub.Host.Step(3);
        // For number 9 the expected sound is the effect's own clips and the chase loop added
        // together, all scaled by the chase source's volume.
        var clips = number == 9 ? [.. SoundCatalogue.EffectClips(9), SoundCatalogue.Music(MusicNames.Chase)] : SoundCatalogue.EffectClips(number);
        // The first block lets the mixer's gains glide to the source's volume; the second is compared.
        var mix = new float[2 * Block];
        hub.Audio.Render(mix);
        // Render overwrites the same buffer, so mix now holds frames 256 to 511, which is why the
        // clips are read from Block + i.
        hub.Audio.Render(mix);

        var heard = 0.0;
        for (var i = 0; i < Block; i++)
        {
            var sum = clips.Sum(c => c.Samples[Block + i]) * source.Volume;
            // Even indexes are the first channel of each frame. The sum goes through the mixer's
            // own limiter, so loud overlapping clips still match, to four decimals.
            Assert.Equal(Mixer.SoftLimit(sum), mix[2 * i], 4);
            heard += Math.Abs(mix[2 * i]);
        }
        // Some clips swell in (a rope taking the strain): 6 to 12 ms into them only a little is heard, but never nothing.
        Assert.True(heard / Block > 1e-4, $"mean level {heard / Block}");
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void TheHubHasTheEffectsTheChaseAndTheThreeMusicSourcesInOrder()
    {
        using var hub = new PresentedHub();
        var au = hub.Sources;

        Assert.Equal(5, au.Length);
        // Both components must hold the same sources in the same order, because each picks them by
        // fixed index.
        Assert.Equal(au, hub.Effects.au);
        Assert.Equal(au, hub.Music.au);
        Assert.Null(au[0].Clip);
        Assert.Equal(1f, au[0].Volume);
        Assert.Same(SoundCatalogue.Music(MusicNames.Chase), au[1].Clip);
        // Sources 1 to 4 wait silent at volume 0, already looping and not spatial; only source 0
        // starts at full volume with no clip.
        Assert.All(au.Skip(1), s => Assert.True(s.Loop && s.Volume == 0f && !s.IsPlaying && !s.Spatial));
        // Each clip field is matched to the catalogue by its own name, so renaming a field without
        // its catalogue entry breaks this.
        Assert.All(PresentationBuilder.ClipFields, f => Assert.Same(SoundCatalogue.Clip(f.Name), f.GetValue(hub.Effects)));
    }

    [Theory]
    [InlineData(0, MusicaBG.LevelSource, MusicNames.Level, 0.1f)]
    [InlineData(1, MusicaBG.MenuSource, MusicNames.Menu, 0.3f)]
    [InlineData(2, MusicaBG.FinalStageSource, MusicNames.FinalStage, 0.3f)]
    public void EachMusicNumberLoopsItsMusicAtItsStartVolume(int music, int fuente, string clip, float volume)
    {
        using var hub = new PresentedHub();

        hub.Music.RecibirMusica(music, 0);
        hub.Host.Step(4);

        var playing = hub.Sources.Where(s => s.IsPlaying).ToArray();
        // Single fails if a second source is still playing, so starting one music must leave the
        // others stopped.
        var source = Assert.Single(playing);
        Assert.Same(hub.Sources[fuente], source);
        Assert.Same(SoundCatalogue.Music(clip), source.Clip);
        Assert.Equal(volume, source.Volume);
    }

    [Fact]
    public void TheLabelsSitOnACanvasAboveTheFadeWithAnEdgeToReadOverTheDark()
    {
        using var hub = new PresentedHub();
        var s = hub.Subtitulos;
        Label[] labels = [s.subtitulo!, s.textRescatados!, s.nNino1!, s.nNino2!, s.diagonal!, s.fin!];

        // Six distinct labels prove that no two fields share one, which would make one text
        // overwrite another.
        Assert.Equal(6, labels.Distinct().Count());
        Assert.All(labels, l =>
        {
            Assert.Equal(PresentationBuilder.CanvasName, l.RectTransform.Canvas?.Name);
            Assert.NotEqual(TextEffect.None, l.Effect);
            Assert.True(l.EffectColor.A > 0.8f);
        });
        Assert.True(labels[0].RectTransform.Canvas!.SortOrder > 1000);
        Assert.True(s.subtitulo!.FontSize >= 30f && s.textRescatados!.FontSize >= 40f && s.fin!.FontSize >= 96f);
    }

    /// <summary>
    /// The 1024 by 768 rows test a 4:3 shape, which leaves less width for its height than the 16:9
    /// rows; 1920 by 1080 keeps that 16:9 shape at a larger size.
    /// </summary>
    public static TheoryData<int, int, float, float> LongestTexts() => new()
    {
        // number, language, screen width, screen height
        { 7, 0, 1280f, 720f }, { 7, 1, 1280f, 720f }, { 4, 1, 1280f, 720f }, { 10, 0, 1280f, 720f }, { 10, 1, 1280f, 720f },
        { 7, 0, 1024f, 768f }, { 10, 0, 1024f, 768f }, { 2, 1, 1024f, 768f }, { 0, 1, 1024f, 768f }, { 1, 0, 1920f, 1080f },
    };

    [Theory]
    [MemberData(nameof(LongestTexts))]
    public void EveryTextWrapsInsideTheCanvasAndTheLinesInTheLowerThird(int number, int idioma, float width, float height)
    {
        using var hub = new PresentedHub(new Vector2(width, height));
        var s = hub.Subtitulos;
        // The language is chosen before the text is printed, so the printed text is in it.
        s.SetIdioma(idioma);

        s.ImprimirSubTitulo(number);
        hub.Host.Step();

        Label[] labels = [s.subtitulo!, s.textRescatados!, s.nNino1!, s.nNino2!, s.diagonal!, s.fin!];
        // Limits come from the canvas's own size, not from the screen size passed in, because the
        // label rectangles are measured in canvas units.
        var canvas = s.subtitulo!.RectTransform.Canvas!.Size;
        foreach (var label in labels.Where(l => l.Text.Length > 0))
        {
            var r = label.Rect;
            Assert.True(r.X >= 0f && r.XMax <= canvas.X && r.Y >= 0f && r.YMax <= canvas.Y, $"{label.Name} at {r}");
            Assert.All(label.Lines, line => Assert.True(line.Width <= r.Width, $"{label.Name}: a line of {line.Width} in {r.Width}"));
            Assert.True(label.TextHeight <= r.Height, $"{label.Name}: {label.Lines.Count} lines in {r.Height}");
        }
        // Y grows upwards: on a canvas 720 high the subtitle must end at or below 240, and the
        // rescue text must start at 360 or higher.
        Assert.True(s.subtitulo.Rect.YMax <= canvas.Y / 3f);
        Assert.True(s.textRescatados!.Rect.Y >= canvas.Y / 2f);
    }
}
