// The piñata: falls when its rope is cut and kills the rabbit it lands on.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Weapons;

public sealed class Pinata : Component
{
    /// <summary>Hitting the rabbit.</summary>
    protected override void OnCollisionEnter(Collision collision) { }

    /// <summary>Drops the piñata.</summary>
    public void Tirar() { }

    /// <summary>Waits 4 s, then the body is kinematic again and its sphere volume disabled.</summary>
    public IEnumerator QuitarFisicas()
    {
        yield break;
    }

    /// <summary>Sound effect opc at once.</summary>
    private void EnviarSonido(int opc) { }
}
