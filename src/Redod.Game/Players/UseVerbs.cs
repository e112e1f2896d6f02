// Which action the use key takes on a usable thing, from its tag, its name and its state: a door
// opens, a key is taken, a locker hides the player standing in it. Things whose one-time row has
// run (an opened door, a pulled switch) offer nothing.
using Redod.Engine.Core;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public static class UseVerbs
{
    /// <summary>The action on <paramref name="target"/>, or null when pressing would do nothing more.</summary>
    public static UseVerb? Of(GameObject target, bool standingInside)
    {
        ArgumentNullException.ThrowIfNull(target);
        var rows = target.GetComponent<IUsableObject>() ?? GameObject.Find(target.Name)?.GetComponent<IUsableObject>();
        var open = rows is { IsOpen: true };
        if (rows is not null && rows.IsDone(target.Name))
        {
            return null;
        }
        return target.Tag switch
        {
            Tags.Casillero when standingInside => open ? UseVerb.Hide : UseVerb.Leave,
            Tags.Casillero or Tags.Cajon => open ? UseVerb.Close : UseVerb.Open,
            Tags.Anuncio or Tags.Mina => UseVerb.Take,
            Tags.Tabla => UseVerb.Break,
            Tags.Nino => UseVerb.Rescue,
            _ => ByName(rows, target.Name, open),
        };
    }

    private static UseVerb ByName(IUsableObject? rows, string name, bool open)
    {
        if (rows?.IsPickup(name) == true)
        {
            return UseVerb.Take;
        }
        if (name.StartsWith("Tapa", StringComparison.Ordinal))
        {
            return open ? UseVerb.Close : UseVerb.Open;
        }
        if (name.StartsWith("Puerta", StringComparison.Ordinal) || name.StartsWith("Caja_Tapa", StringComparison.Ordinal) || name == "Reja")
        {
            return UseVerb.Open;
        }
        if (name.StartsWith("Interruptor", StringComparison.Ordinal) || name.StartsWith("Switch_", StringComparison.Ordinal))
        {
            return UseVerb.Press;
        }
        return name switch
        {
            "Telefono" => UseVerb.Call,
            "Soga" => UseVerb.Cut,
            "EscaleraHeli" => UseVerb.Climb,
            "Volante" => UseVerb.Drive,
            _ => UseVerb.Use,
        };
    }
}
