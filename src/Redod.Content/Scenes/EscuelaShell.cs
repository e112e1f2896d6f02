// A stand-in for the school "Escuela" (build index 2) until the level is built: the start-up object
// "InicioCarga" with every list it draws from (items, 22 positions, drawers, padlocks, notices), the
// bus camera, the "Bus", the patio door "Puerta18Obj", patrol point "PP7", the start point and a
// floor, so the school's start-up, placement and world rules run on it exactly as on the real level.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Layout;
using Redod.Content.Props;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.WorldEvents;

namespace Redod.Content.Scenes;

public static class EscuelaShell
{
    public const int BuildIndex = 2;
    public const int Posiciones = 22;
    public const int Cajones = 15;
    public const int Candados = 6;
    public const int Anuncios = 9;
    public static readonly string[] Llaves = ["HerramientaChivo", "LlaveEstante", "LlaveSalon3", "Palanca"];

    public static void Build(Scene scene)
    {
        Primitives.Floor("Suelo", new Vector3(0f, 0f, 20f), new Vector2(60f, 60f), new Color(0.3f, 0.3f, 0.32f));
        var inicio = new GameObject(ObjectNames.InicioCarga).AddComponent<InicioCarga>();
        var lists = Primitives.Empty("Colocables", null, default);
        for (var i = 0; i < Posiciones; i++)
        {
            inicio.posiciones.Add(Primitives.Point($"Posicion{i}", lists, new Vector3(i - 10f, 0.8f, 12f), i * 15f));
        }
        for (var i = 0; i < Cajones; i++)
        {
            inicio.cajones.Add(Primitives.Empty($"Cajon{i + 4}", lists, new Vector3(i - 7f, 0.7f, 16f)));
        }
        foreach (var name in Llaves)
        {
            inicio.llaves.Add(Primitives.Empty(name, lists, new Vector3(0f, 1f, 8f)));
        }
        for (var i = 0; i < Candados; i++)
        {
            inicio.candados.Add(Primitives.Empty($"Candado{i}", lists, new Vector3(i, 1f, 18f)));
        }
        for (var i = 0; i < Anuncios; i++)
        {
            var notice = Primitives.Empty($"Anuncio{i}", lists, new Vector3(i, 1.5f, 20f));
            notice.Tag = Tags.Anuncio;
            notice.SetActive(false);
            inicio.anuncios.Add(notice);
        }
        var camBus = Primitives.Empty("CamBus", null, new Vector3(-20f, 2f, 30f));
        camBus.AddComponent<Camera>().Depth = 5f;
        camBus.SetActive(false);
        inicio.camBus = camBus;
        new GameObject(ObjectNames.Bus).AddComponent<EventoObjetos>();
        new GameObject(Eventos.PuertaPatio).AddComponent<EventoObjetos>();
        Primitives.Point("PP7", null, SchoolPoints.PP7).Tag = Tags.PuntoPatrullaje;
        Primitives.Point("posInicial", null, SchoolPoints.Inicio, SchoolPoints.InicioYaw);
        SchoolLinks.Link(scene);
    }
}
