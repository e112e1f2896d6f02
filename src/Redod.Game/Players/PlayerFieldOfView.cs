// Keeps the player's camera at the field of view the player chose in the settings, so a change on
// the settings screen shows in the view behind it at once.
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Players;

public sealed class PlayerFieldOfView : Component
{
    protected override void LateUpdate()
    {
        if (GameObject.GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = Picture.Current.FieldOfView;
        }
    }
}
