// The tints a button multiplies into its image in each state.
using Redod.Engine.Rendering;

namespace Redod.Engine.Interface;

public readonly record struct ButtonColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ButtonColors Default = new(
        Color.White,
        new Color(0.9f, 0.9f, 0.9f),
        new Color(0.7f, 0.7f, 0.7f),
        new Color(0.75f, 0.75f, 0.75f, 0.5f));
}
