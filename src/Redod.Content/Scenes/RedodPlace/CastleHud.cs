// King Redod's health bar at the top of the screen: his name over a red bar in an iron frame. It is
// part of the castle, so it goes with the castle; the bar shows itself only while the King lives.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Castle;
using Redod.Game.Players;

namespace Redod.Content.Scenes.RedodPlace;

public static class CastleHud
{
    public const string CanvasName = "BarraReyCanvas";
    public const string FrameName = "BarraRey";

    private static readonly Color FrameColor = new(0.08f, 0.08f, 0.09f, 0.85f);
    private static readonly Color Empty = new(0.2f, 0.03f, 0.04f, 0.9f);
    private static readonly Color Health = new(0.78f, 0.08f, 0.1f);
    private static readonly Color Name = new(0.95f, 0.82f, 0.45f);

    public static KingHealthBar Build()
    {
        // Under the fades (which sort far above), over the level's own buttons.
        var canvas = Ui.Canvas(CanvasName, 50);
        // The bar leaves the screen with the rest of the interface for a death.
        GameObject.FindWithTag(Tags.Master)?.GetComponent<DeathHud>()?.groups.Add(canvas.GameObject.AddComponent<UiGroup>());
        var frame = Ui.Image(canvas, FrameName, FrameColor).Place(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(560f, 74f));
        var name = Ui.Label(frame, "Nombre", KingHealthBar.Names[0], 26f);
        name.Region(new Vector2(0f, 0.5f), Vector2.One);
        name.Color = Name;
        var track = Ui.Image(frame, "Fondo", Empty).Region(Vector2.Zero, new Vector2(1f, 0.5f), 10f, 8f, 10f, 2f);
        var fill = Ui.Image(track, "Salud", Health).Stretch();
        var bar = canvas.GameObject.AddComponent<KingHealthBar>();
        bar.frame = frame.GameObject;
        bar.fill = fill.GetComponent<UiRect>()!;
        bar.nameLabel = name;
        frame.GameObject.SetActive(false);
        return bar;
    }
}
