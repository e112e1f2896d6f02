// Every sound of the game, synthesized once and kept: the effects by their sound number and by the
// clip names the effects object uses, the music loops by name, and the footsteps. Load() at start-up
// renders the lot; any lookup before that renders what it needs first, or, while RenderOnFirstPlay
// is set (the window's start-up), hands out a clip that renders when it is first played.
using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

/// <summary>One clip of the catalogue, for listing and export. Number is the sound number, or -1; Looped, a clip meant to repeat without end.</summary>
public sealed record CatalogueEntry(SoundKind Kind, int Number, string Name, AudioClip Clip, bool Looped = false);

public enum SoundKind
{
    Effect,
    ExtraEffect,
    Music,
    Footstep,
}

public static class SoundCatalogue
{
    /// <summary>Clip names played by each sound number, in number order (number 7 plays two together).</summary>
    private static readonly string[][] NumberClips =
    [
        ["tablaQue"], ["busEncender"], ["puertaAbrir"], ["puertaCerrada"], ["rejaMetalica"], ["busArrancando"],
        ["choque"], ["jumpscare", "gritoRedod"], ["caida"], ["descubierto"], ["abrirCasillero"], ["cerrarCasillero"],
        ["spray"], ["tomarItems"], ["cajaMetalica"], ["cajon"], ["muerteSO"], ["poner_obj"], ["llamada"], ["papel"],
        ["boton"], ["electricidad"], ["soga"], ["pinata"], ["trineo"], ["cuchillazo"], ["gritoRedod"],
    ];

    /// <summary>Clips the effects object holds that no sound number plays.</summary>
    private static readonly string[] ExtraClips = ["alarma", "p12Atc", Helicopter];

    /// <summary>The rescue helicopter's rotor and turbine, looping on its blades while they turn.</summary>
    public const string Helicopter = "helicoptero";

    /// <summary>Clips the characters and weapons play on their own sources: the blasts, the launch, the Teacher's lines.</summary>
    private static readonly string[] OwnClips =
    [
        WeaponEffects.Explosion, WeaponEffects.RocketLaunch, .. TeacherVoice.Lines, .. TeacherVoice.SpanishLines,
        CastleEffects.AxeWhoosh, CastleEffects.TurningBlades, CastleEffects.TorchFire, HorrorEffects.RoomTone,
    ];

    /// <summary>The effects that repeat without end on their sources.</summary>
    private static readonly string[] LoopedEffects = [Helicopter, CastleEffects.TurningBlades, CastleEffects.TorchFire, HorrorEffects.RoomTone];

    /// <summary>The castle's axe passing, the turning blades and a torch's fire, for the castle's own sources.</summary>
    public static AudioClip AxeWhoosh => Clip(CastleEffects.AxeWhoosh);

    public static AudioClip TurningBlades => Clip(CastleEffects.TurningBlades);

    public static AudioClip TorchFire => Clip(CastleEffects.TorchFire);

    /// <summary>The death room's low tone, under the silence before its music.</summary>
    public static AudioClip DeathRoomTone => Clip(HorrorEffects.RoomTone);

    private static readonly ClipCache Cache = new();

    // The clips handed out while rendering waits: each takes its samples from the cache when first played.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> Handed = new(StringComparer.Ordinal);

    /// <summary>
    /// Lookups hand out clips that render when first played instead of rendering at once: the window
    /// builds its first scenes and draws its first frame before Load runs beside the game.
    /// </summary>
    public static bool RenderOnFirstPlay { get; set; }
    private static readonly Lazy<Dictionary<string, ClipRecipe>> Recipes = new(BuildRecipes);

    /// <summary>How many sound numbers there are (0 to EffectCount - 1).</summary>
    public static int EffectCount => NumberClips.Length;

    /// <summary>
    /// Renders every clip now, so nothing is synthesized during play. The clips are independent (each
    /// seeds its own noise from its name), so they render on all cores, the long music loops first; a
    /// clip's samples do not depend on which thread made it.
    /// </summary>
    public static void Load()
    {
        Cache.RenderAll(Recipes.Value.Values.OrderBy(r => MusicNames.All.Contains(r.Name) ? 0 : 1));
    }

    /// <summary>The clip sound number <paramref name="number"/> plays (for 7, the sting; its scream is Effect(26)); null for other numbers.</summary>
    public static AudioClip? Effect(int number) => number >= 0 && number < NumberClips.Length ? Clip(NumberClips[number][0]) : null;

    /// <summary>Every clip sound number <paramref name="number"/> plays at once, in order; empty for other numbers.</summary>
    public static IReadOnlyList<AudioClip> EffectClips(int number)
        => number >= 0 && number < NumberClips.Length ? Array.ConvertAll(NumberClips[number], Clip) : [];

    /// <summary>A clip by the name of the effects object's field ("tablaQue", "alarma", …) or a music name.</summary>
    public static AudioClip Clip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Recipes.Value.TryGetValue(name, out var recipe))
        {
            throw new KeyNotFoundException($"The sound catalogue has no clip named '{name}'.");
        }
        if (!RenderOnFirstPlay)
        {
            return Cache.Get(recipe);
        }
        return Handed.TryGetValue(name, out var handed) ? handed : Handed.GetOrAdd(name, AudioClip.Deferred(recipe.Name, () => Cache.Get(recipe)));
    }

    /// <summary>A music loop by name: MusicNames.Menu, Level, FinalStage or Chase.</summary>
    public static AudioClip Music(string name) => MusicNames.All.Contains(name)
        ? Clip(name)
        : throw new KeyNotFoundException($"The sound catalogue has no music named '{name}'.");

    /// <summary>The footstep for step number <paramref name="step"/> of a walk; consecutive steps take different variants.</summary>
    public static AudioClip Footstep(Walker walker, int step)
        => Clip(Footsteps.Name(walker, ((step % Footsteps.Variants) + Footsteps.Variants) % Footsteps.Variants));

    /// <summary>The player's jump (the first-person controller's jump sound).</summary>
    public static AudioClip PlayerJump => Clip(Footsteps.Jump);

    /// <summary>The player's landing after a jump or a drop.</summary>
    public static AudioClip PlayerLand => Clip(Footsteps.Land);

    /// <summary>Every clip in a fixed order: numbered effects, extra effects, music, footsteps (then the jump and the landing).</summary>
    public static IReadOnlyList<CatalogueEntry> Entries()
    {
        var entries = new List<CatalogueEntry>();
        for (var n = 0; n < NumberClips.Length; n++)
        {
            foreach (var name in NumberClips[n])
            {
                if (n == 7 && name == "gritoRedod")
                {
                    continue;
                }
                entries.Add(new CatalogueEntry(SoundKind.Effect, n, name, Clip(name)));
            }
        }
        entries.AddRange(ExtraClips.Concat(OwnClips).Select(name => new CatalogueEntry(SoundKind.ExtraEffect, -1, name, Clip(name), LoopedEffects.Contains(name))));
        entries.AddRange(MusicNames.All.Select(name => new CatalogueEntry(SoundKind.Music, -1, name, Clip(name), true)));
        foreach (var walker in Enum.GetValues<Walker>())
        {
            for (var v = 0; v < Footsteps.Variants; v++)
            {
                var name = Footsteps.Name(walker, v);
                entries.Add(new CatalogueEntry(SoundKind.Footstep, -1, name, Clip(name)));
            }
        }
        entries.Add(new CatalogueEntry(SoundKind.Footstep, -1, Footsteps.Jump, PlayerJump));
        entries.Add(new CatalogueEntry(SoundKind.Footstep, -1, Footsteps.Land, PlayerLand));
        return entries;
    }

    internal static IEnumerable<ClipRecipe> AllRecipes()
    {
        yield return ImpactEffects.BoardBreaking();
        yield return MachineEffects.BusStarting();
        yield return DoorEffects.DoorOpening();
        yield return DoorEffects.LockedDoor();
        yield return DoorEffects.MetalGate();
        yield return MachineEffects.BusDrivingOff();
        yield return ImpactEffects.Crash();
        yield return HorrorEffects.JumpScare();
        yield return ImpactEffects.Fall();
        yield return HorrorEffects.RedodScream();
        yield return HorrorEffects.Discovered();
        yield return DoorEffects.LockerOpening();
        yield return DoorEffects.LockerClosing();
        yield return MachineEffects.Spray();
        yield return ImpactEffects.ItemTaken();
        yield return DoorEffects.MetalBox();
        yield return DoorEffects.Drawer();
        yield return HorrorEffects.Death();
        yield return ImpactEffects.ObjectPlaced();
        yield return MachineEffects.PhoneRinging();
        yield return HandEffects.Paper();
        yield return MachineEffects.Button();
        yield return MachineEffects.ElectricShock();
        yield return HandEffects.Rope();
        yield return ImpactEffects.PinataHit();
        yield return MachineEffects.Sled();
        yield return ImpactEffects.KnifeStab();
        yield return MachineEffects.Alarm();
        yield return HorrorEffects.EnemyAttack();
        yield return MachineEffects.Helicopter();
        yield return HorrorEffects.DeathRoomTone();
        foreach (var clip in WeaponEffects.All().Concat(TeacherVoice.All()).Concat(CastleEffects.All()))
        {
            yield return clip;
        }
        foreach (var music in Sounds.Music.All())
        {
            yield return music;
        }
        foreach (var walker in Enum.GetValues<Walker>())
        {
            for (var v = 0; v < Footsteps.Variants; v++)
            {
                yield return Footsteps.Step(walker, v);
            }
        }
        yield return Footsteps.PlayerJump();
        yield return Footsteps.PlayerLand();
    }

    /// <summary>
    /// The first of the clips one sound number plays together, turned down just where the sum of them all
    /// would pass <see cref="Recipe.LayeredPeak"/>: the others stay as they are, alone or layered.
    /// </summary>
    private static ClipRecipe PremixedUnder(ClipRecipe first, ClipRecipe[] others) => first with
    {
        Draw = random =>
        {
            var track = first.Draw(random);
            var sum = new float[track.Samples.Length];
            foreach (var other in others)
            {
                var samples = Cache.Get(other).Samples;
                for (var i = 0; i < Math.Min(sum.Length, samples.Length); i++)
                {
                    sum[i] += samples[i];
                }
            }
            return track.DuckUnder(sum, Recipe.LayeredPeak);
        },
    };

    private static Dictionary<string, ClipRecipe> BuildRecipes()
    {
        var recipes = new Dictionary<string, ClipRecipe>(StringComparer.Ordinal);
        foreach (var recipe in AllRecipes())
        {
            recipes.Add(recipe.Name, recipe);
        }
        foreach (var layers in NumberClips.Where(clips => clips.Length > 1))
        {
            recipes[layers[0]] = PremixedUnder(recipes[layers[0]], [.. layers.Skip(1).Select(name => recipes[name])]);
        }
        return recipes;
    }
}
