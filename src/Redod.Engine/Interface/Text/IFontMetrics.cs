// How wide letters are, for wrapping and aligning text without a window. Every figure is for a
// font size of 1: the font size is the height of a line box (ascent to descent), as the host draws it.
namespace Redod.Engine.Interface.Text;

public interface IFontMetrics
{
    /// <summary>The pen advance after this character.</summary>
    float Advance(int codepoint, bool bold);

    /// <summary>The adjustment between two neighbouring characters (negative pulls them together).</summary>
    float Kerning(int left, int right, bool bold);

    /// <summary>The distance between two baselines with line spacing 1.</summary>
    float LineHeight { get; }
}
