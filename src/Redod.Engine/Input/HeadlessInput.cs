// Lets tests and the headless player write input into a headless host exactly as the desktop host
// does: host.Input.PressKey(Key.E), host.Input.PointerDown(0, x, y), then host.Step().
using Redod.Engine.Hosting;

namespace Redod.Engine.Input;

public static class HeadlessInput
{
    extension(GameHost host)
    {
        /// <summary>The host world's input state (requires the input system).</summary>
        public InputState Input => host.World.RequireSystem<InputSystem>().State;
    }
}
