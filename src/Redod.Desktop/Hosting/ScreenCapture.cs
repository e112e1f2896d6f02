// Saves what is on the screen to a PNG at a chosen path (Raylib's own screenshot only writes into
// the working folder). Call it after the frame is drawn and before it is shown.
using Raylib_cs;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public static class ScreenCapture
{
    /// <summary>True when the file was written; a failure is logged.</summary>
    public static bool SavePng(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not make the folder for the screenshot {full}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var saved = Raylib.ExportImage(image, full);
            if (saved)
            {
                Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
            }
            else
            {
                Log.Error($"Could not save the screenshot to {full}.");
            }
            return saved;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
