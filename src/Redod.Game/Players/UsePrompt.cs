// Says what can be used: while the use key would act on something, the aiming mark grows warm and a
// short label under it names the key and the action ("E  Open", "E  Hide"), with a line on hiding
// while the player stands in a locker, or on what a locked thing still needs ("Needs the hammer"). The key is the one bound in the settings, the words follow
// the chosen language; the captions are made again only when one of them changes, so looking from a
// door to a drawer and back builds no text.
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class UsePrompt : Component
{
    /// <summary>Size of the aiming mark at rest and over something usable.</summary>
    public const float MarkAtRest = 16f;
    public const float MarkOnTarget = 28f;

    public static readonly Color RestColor = new(1f, 1f, 1f, 0.86f);
    public static readonly Color TargetColor = new(1f, 0.82f, 0.4f, 0.95f);

    /// <summary>The player's buttons, whose ray is asked.</summary>
    public PlayerRC? rc;

    /// <summary>The aiming mark in the middle of the view; its arms fill it.</summary>
    public UiRect? crosshair;

    /// <summary>The mark's light arms, warm over something usable.</summary>
    public Image[] arms = [];

    /// <summary>The key and action under the mark.</summary>
    public Label? caption;

    /// <summary>The line under it: whether the player in a locker is hidden, or what a locked thing needs.</summary>
    public Label? note;

    /// <summary>The action offered now, or null.</summary>
    public UseVerb? offeredVerb;

    private UseVerb? shownVerb;
    private Key shownKey;
    private int shownLanguage = -1;
    private bool shownInside;
    private MenuText? shownNeed;

    /// <summary>The hub's inventory, taken when first needed.</summary>
    private Inventario? inventory;

    /// <summary>The caption of each verb for the key and language they were made for.</summary>
    private readonly string[] captions = new string[Enum.GetValues<UseVerb>().Length];
    private Key captionsKey;
    private int captionsLanguage = -1;

    protected override void Start() => Show(null, false, null);

    protected override void LateUpdate()
    {
        var target = rc is { IsActiveAndEnabled: true } ? rc.Target() : null;
        var inside = target is not null && target == rc!.LockerInside();
        var verb = target is null ? null : UseVerbs.Of(target, inside);
        inventory ??= Hub.Get<Inventario>();
        Show(verb, inside, verb is null ? null : UseNeeds.Missing(target!.Name, inventory));
    }

    protected override void OnDisable() => Show(null, false, null);

    private void Show(UseVerb? verb, bool inside, MenuText? need)
    {
        offeredVerb = verb;
        var key = KeySettings.Get(KeyAction.Use);
        var language = Hub.Get<GameConf>()?.idioma ?? 0;
        if (verb == shownVerb && key == shownKey && language == shownLanguage && inside == shownInside && need == shownNeed)
        {
            return;
        }
        (shownVerb, shownKey, shownLanguage, shownInside, shownNeed) = (verb, key, language, inside, need);
        if (crosshair is not null)
        {
            var size = verb is null ? MarkAtRest : MarkOnTarget;
            crosshair.Size = new System.Numerics.Vector2(size, size);
        }
        foreach (var arm in arms)
        {
            arm.Color = verb is null ? RestColor : TargetColor;
        }
        if (caption is not null)
        {
            MakeCaptions(key, language);
            caption.Text = verb is { } v ? captions[(int)v] : "";
        }
        if (note is not null)
        {
            note.Text = verb switch
            {
                UseVerb.Hide => UseVerbTexts.SeenThroughTheDoor.For(language),
                UseVerb.Leave => UseVerbTexts.Hidden.For(language),
                _ => need?.For(language) ?? "",
            };
        }
    }

    /// <summary>Every verb's caption for this key and language; the first Show makes them, before play.</summary>
    private void MakeCaptions(Key key, int language)
    {
        if (key == captionsKey && language == captionsLanguage)
        {
            return;
        }
        (captionsKey, captionsLanguage) = (key, language);
        var keyName = KeyRow.KeyName(key, language);
        foreach (var each in Enum.GetValues<UseVerb>())
        {
            captions[(int)each] = $"{keyName}  {UseVerbTexts.For(each, language)}";
        }
    }
}
