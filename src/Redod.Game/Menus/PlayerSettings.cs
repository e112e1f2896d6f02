// The player's settings: music and effect volumes, look sensitivity, inverted look, brightness, field
// of view, render scale and whether it follows the frame rate, the frame rate, picture effects,
// subtitle size, full screen and adverts. Each is an integer kept with Prefs under its own key, clamped to its range whenever it is
// read (a hand-edited file cannot break the game), and applied to the engine the moment it changes.
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Rendering;
using Redod.Engine.Services;
using Redod.Engine.Services.Ads;
using Redod.Game.Presentation;

namespace Redod.Game.Menus;

public enum SettingFormat
{
    /// <summary>0..100 shown as "80%".</summary>
    Percent,

    /// <summary>A percentage of the normal speed shown as "1.5x".</summary>
    Multiplier,

    /// <summary>0 off, 1 on.</summary>
    Toggle,

    /// <summary>An angle shown as "65°".</summary>
    Degrees,

    /// <summary>One of a few named levels, from Min up, each shown by its own text.</summary>
    Choice,
    /// <summary>The place in PlayerSettings.FrameRates, shown as "60 FPS", "Unlimited" or "V-sync".</summary>
    FrameRate,
}

/// <summary>A frame rate the player can choose: at most Cap frames a second (0: no cap), waiting for the screen or not.</summary>
public readonly record struct FrameRateChoice(int Cap, bool VSync);

/// <summary>One setting: its key, caption, range, step, the value before any choice and how it reaches the engine.</summary>
public sealed class Setting
{
    private readonly Func<int> unsetValue;
    private readonly Action<int> apply;

    internal Setting(string key, MenuText name, SettingFormat format, int min, int max, int step, Func<int> unsetValue, Action<int> apply, IReadOnlyList<MenuText>? choices = null)
    {
        Choices = choices ?? [];
        Key = key;
        Name = name;
        Format = format;
        Min = min;
        Max = max;
        Step = step;
        this.unsetValue = unsetValue;
        this.apply = apply;
    }

    public string Key { get; }

    public MenuText Name { get; }

    public SettingFormat Format { get; }

    public int Min { get; }

    public int Max { get; }

    public int Step { get; }

    /// <summary>The names of a Choice setting's values, Min first.</summary>
    public IReadOnlyList<MenuText> Choices { get; }

    /// <summary>The value while the player has never chosen one.</summary>
    public int Default => Clamp(unsetValue());

    public int Clamp(int value) => Math.Clamp(value, Min, Max);

    /// <summary>The value as the settings screen shows it, in the language given.</summary>
    public string Describe(int value, int idioma) => Format switch
    {
        SettingFormat.Percent => $"{value}%",
        SettingFormat.Multiplier => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{value / 100f:0.0}x"),
        SettingFormat.Degrees => $"{value}°",
        SettingFormat.Choice => Choices[Math.Clamp(value - Min, 0, Choices.Count - 1)].For(idioma),
        SettingFormat.FrameRate => PlayerSettings.FrameRates[Clamp(value)] switch
        {
            { VSync: true } => SettingsTexts.VSync.For(idioma),
            { Cap: 0 } => SettingsTexts.Unlimited.For(idioma),
            var choice => $"{choice.Cap} FPS",
        },
        _ => (value != 0 ? SettingsTexts.On : SettingsTexts.Off).For(idioma),
    };

    internal void Apply(int value) => apply(value);
}

public static class PlayerSettings
{
    public static readonly Setting MusicVolume = new(
        PrefKeys.VolumenMusica, SettingsTexts.MusicVolume, SettingFormat.Percent, 0, 100, 10, () => 80,
        v => AudioListener.SetGroupVolume(AudioGroup.Music, v / 100f));

    public static readonly Setting EffectsVolume = new(
        PrefKeys.VolumenEfectos, SettingsTexts.EffectsVolume, SettingFormat.Percent, 0, 100, 10, () => 100,
        v => AudioListener.SetGroupVolume(AudioGroup.Effects, v / 100f));

    public static readonly Setting LookSensitivity = new(
        PrefKeys.Sensibilidad, SettingsTexts.MouseSensitivity, SettingFormat.Multiplier, 20, 300, 10, () => 100,
        v => Input.Preferences.LookSensitivity = v / 100f);

    public static readonly Setting InvertLook = new(
        PrefKeys.InvertirVista, SettingsTexts.InvertLook, SettingFormat.Toggle, 0, 1, 1, () => 0,
        v => Input.Preferences.InvertLook = v != 0);

    // Never chosen, the window stays as the command line opened it.
    public static readonly Setting Fullscreen = new(
        PrefKeys.PantallaCompleta, SettingsTexts.Fullscreen, SettingFormat.Toggle, 0, 1, 1, () => Display.Fullscreen ? 1 : 0,
        v => Display.Fullscreen = v != 0);

    public static readonly Setting Adverts = new(
        PrefKeys.Anuncios, SettingsTexts.Adverts, SettingFormat.Toggle, 0, 1, 1, () => 1,
        v => Advertising.SetEnabled(World.Current, v != 0));

    public static readonly Setting Brightness = new(
        PrefKeys.Brillo, SettingsTexts.Brightness, SettingFormat.Percent, 50, 200, 10, () => 100,
        v => Picture.Current.Gamma = v / 100f);

    public static readonly Setting FieldOfView = new(
        PrefKeys.CampoDeVision, SettingsTexts.FieldOfView, SettingFormat.Degrees, 60, 100, 5, () => (int)PictureSettings.PlayerFieldOfView,
        v => Picture.Current.FieldOfView = v);

    // For slow machines: the 3D scene is drawn smaller and scaled up; the interface stays sharp.
    public static readonly Setting RenderScale = new(
        PrefKeys.EscalaRender, SettingsTexts.RenderScale, SettingFormat.Percent, 50, 100, 10, () => 100,
        v => Picture.Current.RenderScale = v / 100f);

    // Each level costs more of the frame than the one below: slow machines step down.
    public static readonly Setting Effects = new(
        PrefKeys.Effects, SettingsTexts.Effects, SettingFormat.Choice, (int)PictureEffects.Off, (int)PictureEffects.Full, 1, () => (int)PictureEffects.Full,
        v => Picture.Current.Effects = (PictureEffects)v, SettingsTexts.EffectsLevels);
    // Where it leaves the scale is the host's choice; the render scale above is then its most.
    public static readonly Setting AutoRenderScale = new(
        PrefKeys.EscalaAutomatica, SettingsTexts.AutoRenderScale, SettingFormat.Toggle, 0, 1, 1, () => 0,
        v => Picture.Current.AutoRenderScale = v != 0);

    /// <summary>The frame rates offered, in the order the setting steps through them.</summary>
    public static IReadOnlyList<FrameRateChoice> FrameRates { get; } =
        [new(30, false), new(60, false), new(120, false), new(144, false), new(0, false), new(0, true)];

    public static readonly Setting FrameRate = new(
        PrefKeys.Fotogramas, SettingsTexts.FrameRate, SettingFormat.FrameRate, 0, FrameRates.Count - 1, 1, () => 1,
        v =>
        {
            var display = Display.Of(World.Current);
            (display.FrameRateCap, display.VSync) = (FrameRates[v].Cap, FrameRates[v].VSync);
        });

    public static readonly Setting SubtitleSize = new(
        PrefKeys.TamanoSubtitulos, SettingsTexts.SubtitleSize, SettingFormat.Percent, 50, 200, 25, () => 100,
        v => GameObject.FindWithTag(Tags.Master)?.GetComponent<Subtitulos>()?.SetSize(v / 100f));

    /// <summary>Every setting, in the order the screen lists them.</summary>
    public static IReadOnlyList<Setting> All { get; } = [MusicVolume, EffectsVolume, LookSensitivity, InvertLook, Brightness, FieldOfView, RenderScale, AutoRenderScale, FrameRate, Effects, SubtitleSize, Fullscreen, Adverts];

    public static Setting? Find(string key)
    {
        foreach (var s in All)
        {
            if (s.Key == key)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>The stored value limited to the setting's range, or its default when none is stored.</summary>
    public static int Get(Setting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        return Prefs.HasKey(setting.Key) ? setting.Clamp(Prefs.GetInt(setting.Key)) : setting.Default;
    }

    /// <summary>Stores the value (limited to the range) and applies it at once.</summary>
    public static void Set(Setting setting, int value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var v = setting.Clamp(value);
        Prefs.SetInt(setting.Key, v);
        setting.Apply(v);
    }

    /// <summary>One step up (direction 1) or down (-1); a toggle flips either way.</summary>
    public static void Change(Setting setting, int direction)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var current = Get(setting);
        Set(setting, setting.Format == SettingFormat.Toggle ? 1 - current : current + (Math.Sign(direction) * setting.Step));
    }

    /// <summary>Applies every stored setting and key (at boot, and again after each restart).</summary>
    public static void ApplyAll()
    {
        foreach (var s in All)
        {
            s.Apply(Get(s));
        }
        KeySettings.ApplyAll();
    }
}
