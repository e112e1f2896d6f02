// The player's keys for the keyboard actions, kept with Prefs (the key's number under the action's
// own key) beside the other settings. A key that another action uses, or that the menus keep, is
// refused and nothing changes; Reset gives every action its usual key back.
using Redod.Engine.Input;
using Redod.Engine.Services;

namespace Redod.Game.Menus;

public enum KeyChange
{
    Done,

    /// <summary>Another action uses the key.</summary>
    InUse,

    /// <summary>The menus or the host keep the key.</summary>
    Reserved,
}

public static class KeySettings
{
    private static KeyBindings Bindings => Input.Preferences.Bindings;

    /// <summary>The player's key for the action.</summary>
    public static Key Get(KeyAction action) => Bindings[action];

    /// <summary>Gives the action the key and stores it, unless another action uses it or the menus keep it.</summary>
    public static KeyChange Set(KeyAction action, Key key)
    {
        if (KeyBindings.IsReserved(key))
        {
            return KeyChange.Reserved;
        }
        if (!Bindings.TrySet(action, key))
        {
            return KeyChange.InUse;
        }
        Prefs.SetInt(PrefKeys.Tecla(action), (int)key);
        return KeyChange.Done;
    }

    /// <summary>Every action back to its usual key; the stored keys are forgotten.</summary>
    public static void Reset()
    {
        Bindings.Reset();
        foreach (var action in KeyBindings.Actions)
        {
            Prefs.DeleteKey(PrefKeys.Tecla(action));
        }
    }

    /// <summary>Takes the stored keys (the usual key where none is stored). A set that a hand-edited file broke (a key twice, a kept key, no key) gives way to the usual keys.</summary>
    public static void ApplyAll()
    {
        var stored = KeyBindings.Actions.Select(a => Prefs.HasKey(PrefKeys.Tecla(a)) ? (Key)Prefs.GetInt(PrefKeys.Tecla(a)) : KeyBindings.UsualKey(a)).ToList();
        if (!Bindings.TrySetAll(stored))
        {
            Bindings.Reset();
        }
    }
}
