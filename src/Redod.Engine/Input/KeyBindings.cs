// Which key does each keyboard action. The game's buttons and controls listen for each action's
// usual key; the desktop host reads the player's key for the action and hands it on as the usual one.
// While the settings screen waits for a new key, the host delivers no keys to the game and reports
// the first one pressed instead.
namespace Redod.Engine.Input;

public enum KeyAction
{
    Forward,
    Back,
    Left,
    Right,
    Use,
    Mine,
    Fire,
    Crouch,
    Jump,
    Pause,
}

public sealed class KeyBindings
{
    private static readonly Key[] Usual = [Key.W, Key.S, Key.A, Key.D, Key.E, Key.Q, Key.F, Key.C, Key.Space, Key.P];

    // The menus, the host and the arrows (the second set of movement keys) keep these.
    private static readonly HashSet<Key> Reserved = [Key.None, Key.Escape, Key.Enter, Key.Tab, Key.F3, Key.F11, Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly Key[] keys = (Key[])Usual.Clone();

    public static IReadOnlyList<KeyAction> Actions { get; } = Enum.GetValues<KeyAction>();

    /// <summary>The key the game listens for to do <paramref name="action"/>.</summary>
    public static Key UsualKey(KeyAction action) => Usual[(int)action];

    /// <summary>Keys no action may take: the menus' keys, the host's F3 and F11, and the arrows.</summary>
    public static bool IsReserved(Key key) => Reserved.Contains(key);

    /// <summary>The key the player presses for <paramref name="action"/>.</summary>
    public Key this[KeyAction action] => keys[(int)action];

    /// <summary>The settings screen is waiting for the player to press the new key.</summary>
    public bool Listening { get; set; }

    /// <summary>The key the host saw pressed while listening; the settings screen takes it.</summary>
    public Key? Heard { get; set; }

    /// <summary>The action that already uses <paramref name="key"/>, other than <paramref name="except"/>.</summary>
    public KeyAction? UsedBy(Key key, KeyAction? except = null)
    {
        foreach (var action in Actions)
        {
            if (action != except && keys[(int)action] == key)
            {
                return action;
            }
        }
        return null;
    }

    /// <summary>Gives <paramref name="action"/> the key; false (nothing changes) for a reserved key or one another action uses.</summary>
    public bool TrySet(KeyAction action, Key key)
    {
        if (IsReserved(key) || !Enum.IsDefined(key) || UsedBy(key, action) is not null)
        {
            return false;
        }
        keys[(int)action] = key;
        return true;
    }

    public void Reset() => Usual.CopyTo(keys, 0);

    /// <summary>Takes a whole set of keys, one per action in order; false (nothing changes) unless each is a key, none reserved, none twice.</summary>
    public bool TrySetAll(IReadOnlyList<Key> all)
    {
        ArgumentNullException.ThrowIfNull(all);
        if (all.Count != keys.Length || all.Any(k => IsReserved(k) || !Enum.IsDefined(k)) || all.Distinct().Count() != all.Count)
        {
            return false;
        }
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = all[i];
        }
        return true;
    }

    /// <summary>The physical key whose state the game sees as <paramref name="key"/>: the player's key for an action's usual key.</summary>
    public Key Source(Key key)
    {
        var index = Array.IndexOf(Usual, key);
        return index < 0 ? key : keys[index];
    }
}
