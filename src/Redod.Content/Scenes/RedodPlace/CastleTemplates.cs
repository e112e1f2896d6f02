// The mine supply of the throne room: two packs of three mines on a sack, enough for the five hits
// King Redod takes and one to spare. The director puts a fresh copy at spawn point 6 before each
// new attempt at the King.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Scenes.RedodPlace;

public static class CastleTemplates
{
    public const string SupplyName = "SuministroMinas";

    /// <summary>The packs' names; each one taken gives three mines.</summary>
    public static readonly IReadOnlyList<string> SupplyPacks = ["Minas_Rey_1", "Minas_Rey_2"];

    private static readonly Surface Sack = Surface.Plain("castle-sack", new Color(0.36f, 0.3f, 0.2f));

    public static Template MineSupply { get; } = new(SupplyName, () =>
    {
        var root = new GameObject(SupplyName);
        LevelPieces.Box("Saco", root.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(1f, 0.4f, 0.6f), Sack, isStatic: false);
        for (var i = 0; i < SupplyPacks.Count; i++)
        {
            Items.Item(root.Transform, SupplyPacks[i], ItemLook.Mine, new Vector3(-0.22f + (0.44f * i), 0.42f, 0f), 15f * i, tag: Tags.Mina);
        }
        return root;
    });
}
