// Owns the world's input state. It is installed first, so every other system and every component
// reads the state the host wrote before the frame; at the end of the frame the one-frame edges expire.
using Redod.Engine.Core;

namespace Redod.Engine.Input;

public sealed class InputSystem : IEngineSystem
{
    public InputState State { get; } = new();

    /// <summary>The player's look preferences; they outlive restarts, as the world does.</summary>
    public InputPreferences Preferences { get; } = new();

    void IEngineSystem.EndFrame() => State.EndFrame();
}
