// Whether the pointer is held in the window (mouse motion then turns the view instead of moving a
// pointer over the canvas).
namespace Redod.Engine.Input;

public enum CursorLockMode
{
    None,
    Locked,
}
