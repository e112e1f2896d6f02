using System.Reflection;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Interface;
using Redod.Game.Presentation;

namespace Redod.Game.Tests.Presentation;

/// <summary>
/// A hub "MasterOBJ" with the three presentation components, six labels and five sources. Every clip
/// holds one constant level of its own, so a rendered sample tells which clips sound and how loud.
/// </summary>
internal sealed class PresentationFixture : IDisposable
{
    public const float ChaseLevel = 0.3f;
    public const float MusicLevel = 0.2f;

    private readonly Dictionary<string, float> levels = new(StringComparer.Ordinal);

    public PresentationFixture(float frameTime = 1f / 60f, float chaseVolume = 0f, bool mixPulledByTest = true)
    {
        Host = new HeadlessHost { FrameTime = frameTime };
        Audio = Host.World.RequireSystem<AudioSystem>();
        Audio.RenderedByHost = mixPulledByTest;
        using (Host.World.BeginConstruction())
        {
            Hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
            Subtitulos = Hub.AddComponent<Subtitulos>();
            Effects = Hub.AddComponent<EfectosSonido>();
            Music = Hub.AddComponent<MusicaBG>();
            Sources = [Source(null, 1f, false), Source(Dc("chase", ChaseLevel, 4), chaseVolume, true),
                Source(Dc("level", MusicLevel, 4), 0f, true), Source(Dc("menu", MusicLevel, 4), 0f, true),
                Source(Dc("final", MusicLevel, 4), 0f, true)];
            var clipFields = typeof(EfectosSonido).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(AudioClip)).OrderBy(f => f.MetadataToken).ToArray();
            for (var i = 0; i < clipFields.Length; i++)
            {
                clipFields[i].SetValue(Effects, Dc(clipFields[i].Name, 0.004f * (i + 1), 1));
            }
            var canvas = Ui.Canvas("Subtitles");
            Subtitulos.subtitulo = Ui.Label(canvas, "subtitulo", string.Empty);
            Subtitulos.textRescatados = Ui.Label(canvas, "textRescatados", string.Empty);
            Subtitulos.nNino1 = Ui.Label(canvas, "nNino1", string.Empty);
            Subtitulos.nNino2 = Ui.Label(canvas, "nNino2", string.Empty);
            Subtitulos.diagonal = Ui.Label(canvas, "diagonal", string.Empty);
            Subtitulos.fin = Ui.Label(canvas, "fin", string.Empty);
        }
        // The components fetch their sources on start.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public AudioSystem Audio { get; }

    public GameObject Hub { get; }

    public Subtitulos Subtitulos { get; }

    public EfectosSonido Effects { get; }

    public MusicaBG Music { get; }

    public AudioSource[] Sources { get; }

    /// <summary>The level of the effect clip held in the field named <paramref name="name"/>.</summary>
    public float Level(string name) => levels[name];

    /// <summary>The texts of the six labels by field name.</summary>
    public string Text(string label) => label switch
    {
        "subtitulo" => Subtitulos.subtitulo!.Text,
        "textRescatados" => Subtitulos.textRescatados!.Text,
        "nNino1" => Subtitulos.nNino1!.Text,
        "nNino2" => Subtitulos.nNino2!.Text,
        "diagonal" => Subtitulos.diagonal!.Text,
        "fin" => Subtitulos.fin!.Text,
        _ => throw new ArgumentException(label),
    };

    public static readonly string[] ErasableLabels = ["subtitulo", "textRescatados", "nNino1", "nNino2", "diagonal"];

    /// <summary>Steps whole frames for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(double seconds) => Host.Step((int)Math.Round(seconds / Host.FrameTime));

    /// <summary>The left channel's level once the mixer's gains have glided to the sources' volumes (within 5 ms; 256 frames are 5.8 ms): the sum of what sounds.</summary>
    public float RenderLevel()
    {
        var block = new float[512];
        Audio.Render(block);
        return block[^2];
    }

    public void Dispose() => Host.Dispose();

    private AudioClip Dc(string name, float level, double seconds)
    {
        levels[name] = level;
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        Array.Fill(samples, level);
        return new AudioClip(name, samples);
    }

    private AudioSource Source(AudioClip? clip, float volume, bool loop)
    {
        var source = Hub.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
