// Saves what is on the screen to a PNG at a chosen path (Raylib's own screenshot only writes into
// the working folder), through the game's own checked PNG writer. Call it after the frame is drawn and before it is shown.
using Raylib_cs;
using Redod.Desktop.Files;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public static class ScreenCapture
{
    /// <summary>True when the whole file was written; a failure is logged with the path and the reason.</summary>
    public static bool SavePng(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (PngFile.Write(image, full) is { } problem)
            {
                Log.Error($"The screenshot could not be saved to {full} ({problem}).");
                return false;
            }
            Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
