// The night lighting: a few lit ceiling lamps among many dark ones, green exit signs over the exits,
// red emergency lamps along the corridors. The renderer lights each surface with the lights nearest
// the camera, so the count stays modest (about two dozen in the whole level).
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    /// <summary>Ceiling lamps: room, position on the floor plan, lit.</summary>
    internal static IEnumerable<(string Room, Vector2 At, bool Lit)> Lamps()
    {
        for (var x = -33f; x <= 33f; x += 6f)
        {
            yield return ("Pasillo", new Vector2(x, 1.5f), x is -21f or 3f or 21f);
        }
        yield return ("Hall", new Vector2(-3f, -3f), true);
        yield return ("Hall", new Vector2(3f, -3f), false);
        yield return ("Hall", new Vector2(-3f, -7f), false);
        yield return ("Hall", new Vector2(3f, -7f), false);
        foreach (var name in Classrooms)
        {
            var r = SchoolPlan.Rooms[name];
            var z = (r.Z0 + r.Z1) / 2f;
            yield return (name, new Vector2(r.X0 + 2.5f, z), name == "Salon5");
            yield return (name, new Vector2(r.X1 - 2.5f, z), name == "Salon2");
        }
        string[] single = ["Oficina", "Enfermeria", "SalaMaestros", "Cocina", "SalaFiestas", "Taller", "Banos", "Bodega", "CeldaConserje", "PasoTrasero"];
        foreach (var name in single)
        {
            var c = SchoolPlan.Rooms[name].Center;
            yield return (name, new Vector2(c.X, c.Z), name is "Enfermeria" or "SalaMaestros" or "Taller");
        }
        for (var x = -6f; x <= 28f; x += 8.5f)
        {
            yield return ("PasilloTrasero", new Vector2(x, 11.5f), false);
        }
        yield return ("Garaje", new Vector2(-9f, 20f), true);
        yield return ("Garaje", new Vector2(-19f, 20f), false);
    }

    private void BuildLights()
    {
        foreach (var (room, at, lit) in Lamps())
        {
            var height = SchoolPlan.Rooms[room].Height;
            var yaw = room is "Pasillo" or "PasilloTrasero" ? 0f : 90f;
            Devices.CeilingLamp(lights, new Vector3(at.X, height, at.Y), lit, yaw);
        }
        Devices.ExitSign(lights, new Vector3(0f, 2.4f, -10f + RoomShell.HalfWall), 0f);
        Devices.ExitSign(lights, new Vector3(-36f + RoomShell.HalfWall, 2.4f, 1.5f), 90f);
        Devices.ExitSign(lights, new Vector3(36f - RoomShell.HalfWall, 2.4f, 1.5f), -90f);
        foreach (var x in new[] { -30f, -2f, 30f })
        {
            var (p, yaw) = OnWall("Pasillo", Side.North, x, 2.5f);
            Devices.RedLamp(lights, p, yaw);
        }
        foreach (var x in new[] { 25f, -2f })
        {
            var (p, yaw) = OnWall("PasilloTrasero", Side.South, x, 2.4f);
            Devices.RedLamp(lights, p, yaw);
        }
        var (garage, garageYaw) = OnWall("Garaje", Side.South, -18f, 3f);
        Devices.RedLamp(lights, garage, garageYaw);
    }
}
