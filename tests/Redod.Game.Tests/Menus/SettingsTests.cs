/*
 * Tests the player's settings from both ends: PlayerSettings.Get gives the stored number, and
 * Applied reads the value back from the engine in the same units, so a setting that is saved but
 * has no effect fails. Launch builds a new host, store, ad service and boot scene over the same
 * storage, which makes a second Launch in a test show what survives a restart. Applied also reads
 * the ads and subtitle fields, so Launch must come first.
 */
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Engine.Services;
using Redod.Engine.Services.Ads;
using Redod.Game.Menus;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Game.Tests.Menus;

/// <summary>The player's settings on stored settings of the test's own; each "run" is a fresh host and store.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Outlives each Launch within a test and so carries the settings from one run to the next.
    /// </summary>
    private readonly InMemorySettingsStorage storage = new();
    private HeadlessHost? host;
    /// <summary>
    /// Replaced by every Launch, as is subtitle, so a reference taken before a restart belongs to
    /// the old world.
    /// </summary>
    private FakeAdService ads = null!;
    private Label subtitle = null!;

    /// <summary>The subtitle line's size as the hub's builder made it.</summary>
    private const float SubtitleBuiltSize = 40f;

    /// <summary>Starts the game as a new process would: a store read from the stored settings, a world, a boot scene with the settings screen.</summary>
    private void Launch()
    {
        host?.Dispose();
        host = new HeadlessHost();
        Prefs.Store = new PrefsStore(storage);
        // Added before the scene opens, so the service is already in the world when the stored
        // advert setting takes effect.
        ads = host.World.AddSystem(new FakeAdService());
        host.RegisterScene("Boot", 0, _ =>
        {
            var hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
            subtitle = new GameObject("Subtitulo").AddComponent<Label>();
            // Set before Subtitulos is given the label, so the built size is in place when scaling
            // starts. Applied divides by the same constant: a size of 80 over 40 reads as 200.
            subtitle.FontSize = SubtitleBuiltSize;
            hub.AddComponent<Subtitulos>().subtitulo = subtitle;
            var menu = new GameObject(ObjectNames.MenuAjustes).AddComponent<SettingsMenu>();
            menu.panel = new GameObject("PanelAjustes");
            menu.panel.SetActive(false);
        });
        // Launch does not call PlayerSettings.ApplyAll itself, so the tests depend on the stored
        // values being applied while the scene opens and runs its first frame.
        host.Open("Boot");
        host.Step();
    }

    /// <summary>
    /// Each value must differ from the one in force at the first launch, or the theory's opening
    /// check fails. Effects can appear with both 0 and 1 because it starts at 2.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { PrefKeys.VolumenMusica, 30 },
        { PrefKeys.VolumenEfectos, 60 },
        { PrefKeys.Sensibilidad, 250 },
        { PrefKeys.InvertirVista, 1 },
        { PrefKeys.PantallaCompleta, 1 },
        { PrefKeys.Anuncios, 0 },
        { PrefKeys.Brillo, 150 },
        { PrefKeys.CampoDeVision, 90 },
        { PrefKeys.EscalaRender, 50 },
        { PrefKeys.Effects, 0 },
        { PrefKeys.Effects, 1 },
        { PrefKeys.EscalaAutomatica, 1 },
        { PrefKeys.Fotogramas, 3 },
        { PrefKeys.TamanoSubtitulos, 200 },
    };

    /// <summary>The frame rates the setting steps through, in order: at most so many a second (0: no cap), or the screen's own.</summary>
    private static readonly (int Cap, bool VSync)[] FrameRateSteps = [(30, false), (60, false), (120, false), (144, false), (0, false), (0, true)];

    /// <summary>What the engine holds for a setting, as its stored number.</summary>
    private int Applied(string key) => key switch
    {
        PrefKeys.VolumenMusica => (int)MathF.Round(AudioListener.GetGroupVolume(AudioGroup.Music) * 100f),
        PrefKeys.VolumenEfectos => (int)MathF.Round(AudioListener.GetGroupVolume(AudioGroup.Effects) * 100f),
        PrefKeys.Sensibilidad => (int)MathF.Round(Input.Preferences.LookSensitivity * 100f),
        PrefKeys.InvertirVista => Input.Preferences.InvertLook ? 1 : 0,
        PrefKeys.PantallaCompleta => Display.Fullscreen ? 1 : 0,
        PrefKeys.Anuncios => ads.Enabled ? 1 : 0,
        PrefKeys.Brillo => (int)MathF.Round(Picture.Current.Gamma * 100f),
        PrefKeys.CampoDeVision => (int)MathF.Round(Picture.Current.FieldOfView),
        PrefKeys.EscalaRender => (int)MathF.Round(Picture.Current.RenderScale * 100f),
        PrefKeys.Effects => Picture.Current.Effects switch { PictureEffects.Off => 0, PictureEffects.Reduced => 1, _ => 2 },
        PrefKeys.EscalaAutomatica => Picture.Current.AutoRenderScale ? 1 : 0,
        PrefKeys.Fotogramas => Array.IndexOf(FrameRateSteps, (Display.Of(host!.World).FrameRateCap, Display.Of(host.World).VSync)),
        PrefKeys.TamanoSubtitulos => (int)MathF.Round(subtitle.FontSize / SubtitleBuiltSize * 100f),
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// For music volume 30 the engine's group volume must read back as 0.3, which Applied turns
    /// into 30 again. Frame rate 3 must show as a cap of 144 without v-sync, the entry at index 3
    /// of FrameRateSteps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void ASettingIsAppliedAtOnceAndHoldsAfterARestart(string key, int value)
    {
        Launch();
        var setting = PlayerSettings.Find(key)!;
        // If the value were already in force, finding it after Set would prove nothing.
        Assert.NotEqual(value, Applied(key));

        PlayerSettings.Set(setting, value);
        Assert.Equal(value, Applied(key));

        Launch();
        Assert.Equal(value, PlayerSettings.Get(setting));
        Assert.Equal(value, Applied(key));
        // The reload builds a new subtitle label at its built size, so the setting has to be
        // applied to it again; a value applied only once at start-up would fail here.
        Scenes.ReloadActive();
        host!.Step();
        Assert.Equal(value, Applied(key));
    }

    [Fact]
    public void ADamagedPrefsFileGivesTheDefaultsAndTheNextChangeIsKept()
    {
        Launch();
        PlayerSettings.Set(PlayerSettings.MusicVolume, 20);
        PlayerSettings.Set(PlayerSettings.InvertLook, 1);
        // Cut off in the middle, so it is not valid JSON. Nothing in it may be used, not even the
        // 2 it shows for the music volume, which is why 80 is expected below.
        storage.Text = "{ \"Ajustes.VolumenMusica\": 2";

        Launch();
        Assert.Equal(80, Applied(PrefKeys.VolumenMusica));
        Assert.Equal(0, Applied(PrefKeys.InvertirVista));
        Assert.Equal(100, Applied(PrefKeys.Sensibilidad));
        Assert.Equal(1, Applied(PrefKeys.Anuncios));

        // A write after the damage must leave text that can be read again, which the next launch
        // proves.
        PlayerSettings.Set(PlayerSettings.EffectsVolume, 40);
        Launch();
        Assert.Equal(40, Applied(PrefKeys.VolumenEfectos));
    }

    /// <summary>
    /// Columns are the key, the stored number and the number expected. Each one moves to the nearer
    /// end of its range: 9999 becomes 100, -5 becomes 0, and frame rate 17 becomes 5, the last
    /// index of FrameRateSteps.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.VolumenMusica, 9999, 100)]
    [InlineData(PrefKeys.VolumenEfectos, -5, 0)]
    [InlineData(PrefKeys.Sensibilidad, 1, 20)]
    [InlineData(PrefKeys.InvertirVista, 7, 1)]
    [InlineData(PrefKeys.Brillo, 10, 50)]
    [InlineData(PrefKeys.CampoDeVision, 170, 100)]
    [InlineData(PrefKeys.EscalaRender, 5, 50)]
    [InlineData(PrefKeys.Effects, 9, 2)]
    [InlineData(PrefKeys.Effects, -3, 0)]
    [InlineData(PrefKeys.Fotogramas, 17, 5)]
    public void AStoredValueOutOfRangeIsReadWithinIt(string key, int stored, int read)
    {
        // Stored by an earlier run of the game, before this one starts.
        new PrefsStore(storage).SetInt(key, stored);
        // The number was written straight to the store, past PlayerSettings.Set, so bringing it
        // into range is left to the reading side.
        Launch();

        Assert.Equal(read, PlayerSettings.Get(PlayerSettings.Find(key)!));
        Assert.Equal(read, Applied(key));
    }

    /// <summary>
    /// The step is an index into FrameRateSteps. Language 0 gives the English text and 1 the
    /// Spanish. Describe receives both as arguments, so this test needs no Launch.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "30 FPS")]
    [InlineData(1, 0, "60 FPS")]
    [InlineData(3, 0, "144 FPS")]
    [InlineData(4, 0, "Unlimited")]
    [InlineData(4, 1, "Sin límite")]
    [InlineData(5, 0, "V-sync")]
    public void EachFrameRateIsShownByWhatItDoes(int step, int idioma, string shown)
        => Assert.Equal(shown, PlayerSettings.FrameRate.Describe(step, idioma));

    [Fact]
    public void StepsStopAtTheEndsAndTogglesFlipEitherWay()
    {
        Launch();
        // One step is 10, as the later drop from 100 to 90 shows, so twenty steps would overshoot
        // from any starting volume if the top did not hold.
        for (var i = 0; i < 20; i++)
        {
            PlayerSettings.Change(PlayerSettings.EffectsVolume, 1);
        }
        Assert.Equal(100, PlayerSettings.Get(PlayerSettings.EffectsVolume));
        PlayerSettings.Change(PlayerSettings.EffectsVolume, -1);
        Assert.Equal(90, PlayerSettings.Get(PlayerSettings.EffectsVolume));

        // Both changes go downwards: a toggle goes from 1 to 0 and back to 1, where a stepped
        // setting would have stopped at 0.
        PlayerSettings.Change(PlayerSettings.Adverts, -1);
        Assert.Equal(0, PlayerSettings.Get(PlayerSettings.Adverts));
        PlayerSettings.Change(PlayerSettings.Adverts, -1);
        Assert.Equal(1, PlayerSettings.Get(PlayerSettings.Adverts));
    }

    [Fact]
    public void WithAdvertsOffNothingLoadsOrShowsAndTheGamePlaysOn()
    {
        Launch();
        PlayerSettings.Set(PlayerSettings.Adverts, 0);
        var ad = ads.CreateInterstitial("test");
        string? failure = null;
        // Subscribed before LoadAd, so a failure reported during the call itself is not missed.
        ads.RewardedVideo.FailedToLoad += m => failure = m;
        ad.LoadAd(AdRequest.Builder().Build());
        ads.RewardedVideo.LoadAd(AdRequest.Builder().Build(), "video");
        // Allows a few frames for a load to finish, so the checks below do not pass merely because
        // it was still under way.
        host!.Step(3);

        Assert.False(ad.IsLoaded());
        Assert.Equal(AdUnit.SwitchedOffMessage, failure);
        Assert.Null(ads.Showing);
        Assert.False(host.World.Suspended);
    }

    /// <summary>(setting, the value before any choice): the picture as it is drawn, the player's camera as it was tuned.</summary>
    public static TheoryData<string, int> Defaults => new()
    {
        { PrefKeys.Brillo, 100 },
        { PrefKeys.CampoDeVision, 65 },
        { PrefKeys.EscalaRender, 100 },
        { PrefKeys.Effects, 2 },
        { PrefKeys.EscalaAutomatica, 0 },
        // 60 frames a second, as the game always ran.
        { PrefKeys.Fotogramas, 1 },
        { PrefKeys.TamanoSubtitulos, 100 },
    };

    /// <summary>
    /// The storage is new for each test, so nothing has been chosen: Get must fall back to the
    /// default and the engine must already show it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void NeverChosenThePictureAndTheSubtitlesAreAsBuilt(string key, int value)
    {
        Launch();

        Assert.Equal(value, PlayerSettings.Get(PlayerSettings.Find(key)!));
        Assert.Equal(value, Applied(key));
    }

    [Fact]
    public void NeverChosenTheWindowStaysAsTheCommandLineOpenedIt()
    {
        // Set up by hand instead of through Launch, because the window has to be full screen
        // before the settings are applied.
        host = new HeadlessHost();
        Prefs.Store = new PrefsStore(storage);
        Display.Of(host.World).Fullscreen = true;
        PlayerSettings.ApplyAll();

        Assert.True(Display.Fullscreen);
        // Nothing may be stored either, since a saved value would count as the player's own choice
        // in later runs.
        Assert.False(Prefs.HasKey(PrefKeys.PantallaCompleta));
    }

    public void Dispose()
    {
        // The host is still null after a test that never launched, such as the frame rate texts.
        host?.Dispose();
    }
}
