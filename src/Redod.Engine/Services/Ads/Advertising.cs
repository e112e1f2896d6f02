// Where the game finds the advertising service: the one installed in the running world. A world
// with none gets the switched-off service on first use, so the game plays on as without a network;
// the log hears of it once, when the game starts the service.
using Redod.Engine.Core;

namespace Redod.Engine.Services.Ads;

public static class Advertising
{
    public static IAdService Service => Of(World.Current);

    public static IAdService Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var s in world.Systems)
        {
            if (s is IAdService service)
            {
                return service;
            }
        }
        return world.AddSystem(new DisabledAdService());
    }

    /// <summary>
    /// Installs the house-advert service, its loads answered on the host's <paramref name="realTime"/>, or
    /// with <paramref name="enabled"/> false (--no-ads) the switched-off one. A <paramref name="seed"/>
    /// fixes its load delays, so a run on a timer of its own plays the same adverts every time.
    /// </summary>
    public static AdServiceBase Install(World world, bool enabled, IRealTimeTimer realTime, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(realTime);
        return enabled ? world.AddSystem(new LocalAdService(realTime, seed: seed)) : world.AddSystem(new DisabledAdService());
    }

    /// <summary>The installed service that draws its own adverts (the host paints them), if any.</summary>
    public static IAdScreen? ScreenOf(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var s in world.Systems)
        {
            if (s is IAdScreen screen)
            {
                return screen;
            }
        }
        return null;
    }

    /// <summary>Sets the language of the advert texts on every installed service that draws them (0 English, 1 Spanish).</summary>
    public static void SetLanguage(World world, int language)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var s in world.Systems)
        {
            if (s is IAdScreen screen)
            {
                screen.Language = language == 1 ? AdLanguage.Spanish : AdLanguage.English;
            }
        }
    }

    /// <summary>Tells the house adverts which level is played: 1 the castle, anything else the school.</summary>
    public static void SetLevel(World world, int level)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var s in world.Systems)
        {
            if (s is IAdScreen screen)
            {
                screen.Level = level == 1 ? AdLevel.Castle : AdLevel.School;
            }
        }
    }

    /// <summary>Switches adverts on or off on every installed service (the player's setting); off, loads fail and nothing shows.</summary>
    public static void SetEnabled(World world, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var s in world.Systems)
        {
            if (s is AdServiceBase service)
            {
                service.Enabled = enabled;
            }
        }
    }
}
