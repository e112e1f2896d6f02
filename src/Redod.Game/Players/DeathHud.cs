// The interface leaves the screen at a death and comes back when the player has control again, so
// a catch, a fall and the death scene play on a bare view (no lives count over the killer's face).
// Some deaths switch control off a frame after they begin, so it waits to see control go off before
// it watches for control coming back. A death that ends the run never gives control back: the
// interface stays away until the game starts again.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class DeathHud : Component
{
    /// <summary>The interface groups hidden for a death: the level's controls and labels, a level's own bars.</summary>
    public List<UiGroup> groups = new();

    private bool controlWentOff;

    /// <summary>True from a death until control comes back.</summary>
    public bool Hidden { get; private set; }

    /// <summary>A death begins: every group leaves the screen now.</summary>
    public void Hide()
    {
        Hidden = true;
        controlWentOff = false;
        Show(false);
    }

    /// <summary>Hides the death's interface through the hub, for the deaths of the school and the castle.</summary>
    public static void HideForDeath() => Hub.Get<DeathHud>()?.Hide();

    protected override void LateUpdate()
    {
        if (!Hidden)
        {
            return;
        }
        // A group that appears during the death (a level's bar) is kept away with the others.
        Show(false);
        // The player's object is switched off for a death scene: no control, and no warning about it.
        var control = GameObject.FindWithTag(Tags.Player)?.GetComponent<FirstPersonController>() is { Enabled: true };
        if (!controlWentOff)
        {
            controlWentOff = !control;
            return;
        }
        if (control)
        {
            Hidden = false;
            Show(true);
        }
    }

    private void Show(bool shown)
    {
        groups.RemoveAll(static g => g.GameObject.IsDestroyed);
        foreach (var group in groups)
        {
            group.Alpha = shown ? 1f : 0f;
            group.Interactable = shown;
            group.BlocksRaycasts = shown;
        }
    }
}
