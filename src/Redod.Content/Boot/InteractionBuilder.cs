// How the player acts on the level: the player's PlayerRC aimed by the camera at what the action ray
// may hit, the three buttons bound to it, the glow on the action button while something is in reach,
// the tools in the hand, the land mine it lays, and the row of held items in the level interface.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Sounds;
using Redod.Content.Templates;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Players;
using Redod.Game.Weapons;

namespace Redod.Content.Boot;

public static class InteractionBuilder
{
    public const string Glow = "Brillo";
    public const string LaidMine = "MinaColocada";
    public const string PromptLabel = "AccionTexto";
    public const string PromptNote = "AccionNota";

    private static readonly Color GlowColor = new(1f, 0.86f, 0.45f, 0.5f);
    private static readonly Surface MineBody = Surface.Plain("mine-body", new Color(0.22f, 0.24f, 0.2f));
    private static readonly Surface MineLamp = Surface.Glow("mine-lamp", new Color(1f, 0.15f, 0.1f));

    /// <summary>The land mine laid on the floor: a flat charge with a red lamp and the volume that sets it off.</summary>
    public static readonly Template Mine = new(LaidMine, BuildMine);

    /// <summary>Wires the player's buttons, hands and the held items row; runs after the player and the level interface are built.</summary>
    public static void Build(BootSceneObjects parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var player = parts.Player;
        var camera = player.GetComponentInChildren<Camera>(includeInactive: true)
            ?? throw new InvalidOperationException("The player has no camera to cast the action ray from.");
        var rc = player.GetComponent<PlayerRC>() ?? player.AddComponent<PlayerRC>();
        rc.fpsCam = camera;
        rc.player = player;
        rc.mo = parts.Hub;
        rc.hitLayer = GameLayers.InteractionMask;
        rc.minapr = Mine;
        var hands = HeldToolsBuilder.Build(player, camera.GameObject);
        rc.bazuca = hands.objetos[HeldToolsBuilder.LauncherIndex];
        if (parts.Button(LevelInterfaceBuilder.BtnBz) is { } fire)
        {
            hands.botonCh = fire;
        }
        BindOnce(parts.Button(LevelInterfaceBuilder.BtnInt), rc, nameof(PlayerRC.Accion), Key.E);
        BindOnce(parts.Button(ObjectNames.BtnMina), rc, nameof(PlayerRC.Mina), Key.Q);
        BindOnce(parts.Button(LevelInterfaceBuilder.BtnBz), rc, nameof(PlayerRC.DispararCohete), Key.F);
        if (parts.Button(LevelInterfaceBuilder.BtnInt) is { } action)
        {
            AddGlow(action, rc);
        }
        if (parts.Button(LevelInterfaceBuilder.BtnCros) is { } mark)
        {
            AddPrompt(mark, rc);
        }
        InventoryHudBuilder.Build(parts.Interface.Transform);
    }

    /// <summary>Binds a button to the player's operation unless the player's rig already did, with its key.</summary>
    private static void BindOnce(GameObject? control, PlayerRC rc, string method, Key key)
    {
        if (control?.GetComponent<Button>() is not { } button)
        {
            return;
        }
        if (button.OnClick.Count == 0)
        {
            button.Bind(rc, method);
        }
        if (button.ShortcutKeys.Count == 0)
        {
            button.Shortcut(key);
        }
    }

    /// <summary>A warm light over the action button, shown by UseButtonLight while the ray rests on something usable.</summary>
    private static void AddGlow(GameObject action, PlayerRC rc)
    {
        var shape = action.GetComponent<Image>()?.Shape ?? ImageShape.Rectangle;
        var glow = Ui.Image(action.Transform, Glow, GlowColor).Stretch(-6f, -6f, -6f, -6f);
        glow.Shape = shape;
        glow.GameObject.SetActive(false);
        var light = action.AddComponent<UseButtonLight>();
        light.rc = rc;
        light.lightSource = glow.GameObject;
    }

    /// <summary>The use prompt: the aiming mark that warms over something usable, and the key and action under it.</summary>
    private static void AddPrompt(GameObject mark, PlayerRC rc)
    {
        var action = Ui.Label(mark.Transform, PromptLabel, "", 26f).Place(UiAnchor.Center, new Vector2(0f, -46f), new Vector2(600f, 36f));
        var note = Ui.Label(mark.Transform, PromptNote, "", 20f).Place(UiAnchor.Center, new Vector2(0f, -76f), new Vector2(700f, 28f));
        foreach (var label in new[] { action, note })
        {
            label.Effect = TextEffect.Outline;
            label.Color = new Color(0.95f, 0.9f, 0.8f);
            label.RaycastTarget = false;
        }
        action.Bold = true;
        var prompt = mark.AddComponent<UsePrompt>();
        prompt.rc = rc;
        prompt.crosshair = mark.GetComponent<UiRect>();
        prompt.arms = [.. mark.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name.StartsWith("Brazo", StringComparison.Ordinal))];
        prompt.caption = action;
        prompt.note = note;
    }

    private static GameObject BuildMine()
    {
        var mine = new GameObject(LaidMine) { Layer = GameLayers.Volumes };
        LevelPieces.Cylinder("Carga", mine.Transform, new Vector3(0f, 0.03f, 0f), 0.16f, 0.06f, MineBody, isStatic: false);
        var lamp = LevelPieces.Sphere("Luz", mine.Transform, new Vector3(0f, 0.07f, 0f), new Vector3(0.025f), MineLamp, isStatic: false);
        mine.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f, Center = new Vector3(0f, 0.3f, 0f) });
        var voice = mine.AddComponent<AudioSource>();
        voice.Spatial = true;
        voice.MinDistance = 3f;
        voice.MaxDistance = 40f;
        var charge = mine.AddComponent<Mina>();
        charge.explosion = SoundCatalogue.Clip(WeaponEffects.Explosion);
        // The spent mine stays where it lay, its lamp out, on a scorch mark.
        charge.pe = WeaponTemplates.Blast(mine.Transform, Vector3.Zero, scorch: true, putOut: lamp);
        return mine;
    }
}
