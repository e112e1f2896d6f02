/*
 * Exercises KeySettings by changing one key, swapping two, resetting them all and reading bad
 * stored values. Launch replaces the host and the static Prefs.Store but keeps the storage object,
 * so what a second Launch brings back came from storage and not from memory. A test has to call
 * Launch before it uses KeySettings, or it would work on whatever store was set before.
 */
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Services;
using Redod.Game.Menus;
using Xunit;

namespace Redod.Game.Tests.Menus;

/// <summary>The keyboard actions' keys on a prefs file of the test's own; each "run" is a fresh host and store.</summary>
public sealed class KeySettingsTests : IDisposable
{
    private readonly InMemorySettingsStorage storage = new();
    private HeadlessHost? host;

    private void Launch()
    {
        host?.Dispose();
        host = new HeadlessHost();
        Prefs.Store = new PrefsStore(storage);
        PlayerSettings.ApplyAll();
    }

    /// <summary>(action, key asked for, the answer, the action's key afterwards), starting from the usual keys.</summary>
    public static TheoryData<KeyAction, Key, KeyChange, Key> Changes => new()
    {
        { KeyAction.Use, Key.R, KeyChange.Done, Key.R },
        { KeyAction.Use, Key.E, KeyChange.Done, Key.E },
        { KeyAction.Use, Key.Q, KeyChange.InUse, Key.E },
        { KeyAction.Jump, Key.W, KeyChange.InUse, Key.Space },
        { KeyAction.Pause, Key.Escape, KeyChange.Reserved, Key.P },
        { KeyAction.Forward, Key.Up, KeyChange.Reserved, Key.W },
        { KeyAction.Fire, Key.Enter, KeyChange.Reserved, Key.F },
        { KeyAction.Crouch, Key.F11, KeyChange.Reserved, Key.C },
        { KeyAction.Crouch, Key.LeftControl, KeyChange.Done, Key.LeftControl },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeyIsTakenUnlessAnotherActionOrTheMenusHaveItAndItHoldsAfterARestart(KeyAction action, Key key, KeyChange answer, Key after)
    {
        Launch();

        Assert.Equal(answer, KeySettings.Set(action, key));
        // A refused change must leave the old key: asking for Q on Use answers InUse, because Mine
        // has it, and Use stays on E.
        Assert.Equal(after, KeySettings.Get(action));

        // The second run shows that an accepted key was stored and that a refused one was not.
        Launch();
        Assert.Equal(after, KeySettings.Get(action));
    }

    [Fact]
    public void TwoActionsSwappedStepByStepComeBackSwapped()
    {
        Launch();
        // The swap goes through a free key, since a key another action holds is refused. Use moves
        // from E to R, which frees E; Mine takes E, which frees Q; then Use takes Q.
        Assert.Equal(KeyChange.Done, KeySettings.Set(KeyAction.Use, Key.R));
        Assert.Equal(KeyChange.Done, KeySettings.Set(KeyAction.Mine, Key.E));
        Assert.Equal(KeyChange.Done, KeySettings.Set(KeyAction.Use, Key.Q));

        Launch();

        Assert.Equal((Key.Q, Key.E), (KeySettings.Get(KeyAction.Use), KeySettings.Get(KeyAction.Mine)));
    }

    [Fact]
    public void ResetGivesEveryActionItsUsualKeyForGood()
    {
        Launch();
        KeySettings.Set(KeyAction.Use, Key.R);
        KeySettings.Set(KeyAction.Jump, Key.J);

        KeySettings.Reset();
        // Restarts so that R and J would come back if Reset had changed only the keys in memory.
        Launch();

        // Listed in the order of KeyBindings.Actions, so a new action needs its usual key at the
        // same place here.
        Assert.Equal(
            [Key.W, Key.S, Key.A, Key.D, Key.E, Key.Q, Key.F, Key.C, Key.Space, Key.P],
            KeyBindings.Actions.Select(KeySettings.Get).ToArray());
    }

    /// <summary>
    /// In turn: the key Mine usually has, a key reserved for the menus, and a number that is no
    /// key.
    /// </summary>
    public static TheoryData<int> BrokenStoredUseKeys => new()
    {
        (int)Key.Q,
        (int)Key.Escape,
        9999,
    };

    [Theory]
    [MemberData(nameof(BrokenStoredUseKeys))]
    public void AHandEditedKeyThatClashesOrIsNoKeyGivesTheUsualKeys(int stored)
    {
        // Stored by an earlier run of the game, before this one starts.
        var earlier = new PrefsStore(storage);
        // J would be fine for Jump alone. It is stored to show that one bad entry sends the whole
        // set back to the usual keys, so Jump is expected on Space.
        earlier.SetInt(PrefKeys.Tecla(KeyAction.Jump), (int)Key.J);
        earlier.SetInt(PrefKeys.Tecla(KeyAction.Use), stored);

        Launch();

        Assert.Equal((Key.E, Key.Q, Key.Space), (KeySettings.Get(KeyAction.Use), KeySettings.Get(KeyAction.Mine), KeySettings.Get(KeyAction.Jump)));
    }

    public void Dispose()
    {
        host?.Dispose();
    }
}
