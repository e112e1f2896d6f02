// The house advert's words, as the real levels give them in both languages and measured with the font the
// window draws them in: each stands inside the frame, left of the moon and the rabbit, clear of the close
// button, the video's progress bar and one another, and every word of each text is written (once the
// tagline ran under the rabbit, in a font that was not the game's).
using Redod.Desktop.Ads;
using Redod.Desktop.Interface;
using Redod.Engine.Services.Ads;
using Xunit;

namespace Redod.Desktop.Tests.Ads;

public sealed class AdLayoutTests
{
    private const float FrameWidth = 1280f;
    private const float FrameHeight = 720f;

    /// <summary>The moon's left edge (its centre 940, its radius 170): the picture starts here.</summary>
    private const float PictureLeft = 770f;

    /// <summary>The rewarded video's progress bar runs along the foot from here down.</summary>
    private const float ProgressBarTop = 640f;

    private static readonly TrueTypeMetrics Font = new(TrueTypeFace.Load(CanvasPlugin.FontPath(false)), TrueTypeFace.Load(CanvasPlugin.FontPath(true)));

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    public void TheWordsStandInTheFrameBesideThePictureAndClearOfEachOther(int scenario, int language, bool video)
    {
        using var level = new LevelWithAdverts(language, scenario);
        var ad = video ? level.ShowVideo() : level.ShowInterstitial();

        var layout = AdLayout.Of(ad, Font);

        var blocks = layout.Blocks.ToArray();
        foreach (var block in blocks)
        {
            var b = block.Bounds;
            Assert.True(b.X >= 0f && b.Y >= 0f && b.X + b.Width <= FrameWidth && b.Y + b.Height <= FrameHeight, $"\"{block.Text}\" runs out of the frame: {b}");
            Assert.True(b.X + b.Width <= PictureLeft, $"\"{block.Text}\" runs into the picture: {b}");
            Assert.False(Overlap(b, ad.CloseButton), $"\"{block.Text}\" lies under the close button: {b}");
            Assert.True(!video || b.Y + b.Height <= ProgressBarTop, $"\"{block.Text}\" lies on the progress bar: {b}");
            Assert.Equal(Words(block.Text), Words(string.Join(' ', block.Lines.Select(l => block.Text.Substring(l.Start, l.Length)))));
        }
        for (var i = 0; i < blocks.Length; i++)
        {
            for (var j = i + 1; j < blocks.Length; j++)
            {
                Assert.False(Overlap(blocks[i].Bounds, blocks[j].Bounds), $"\"{blocks[i].Text}\" and \"{blocks[j].Text}\" overlap.");
            }
        }
        Assert.Equal([ad.PausedNote, ad.Title, ad.Tagline, ad.Caption], blocks.Select(b => b.Text));
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static bool Overlap(AdRect a, AdRect b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
