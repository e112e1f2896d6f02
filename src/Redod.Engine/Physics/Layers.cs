// The 32 physics layers: names the game gives them and masks built from names. An object's layer
// is a number 0..31; a mask has bit n set for layer n. Names are looked up, never guessed.
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string[] Names = CreateNames();

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Names[i].Length > 0 && string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Names a layer (content does this once, before its scenes use the name).</summary>
    public static void SetName(int layer, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        }
        Names[layer] = name;
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}

/// <summary>A set of layers as a bit mask; converts to and from int.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    /// <summary>Every layer but "Ignore Raycast": what a ray sees when no mask is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public bool Contains(int layer) => layer is >= 0 and < Layers.Count && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public int ToInt32() => Value;

    public static LayerMask FromInt32(int value) => new(value);

    public static int NameToLayer(string name) => Layers.NameToLayer(name);

    public static string LayerToName(int layer) => Layers.LayerToName(layer);

    /// <summary>The mask of the named layers; an unknown name adds nothing and is logged once.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = Layers.NameToLayer(name);
            if (layer < 0)
            {
                Log.WarnOnce("layers.unknown:" + name, $"No physics layer is named \"{name}\"; the mask leaves it out.");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }
}
