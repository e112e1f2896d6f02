// Connects the engine's mix to the machine: streams it to the sound card through a Raylib audio stream,
// fed from the main loop about 50 ms ahead, and/or records it to a WAV file. Without a device (or when
// muted, or headless) it logs one line and the game runs silent; a headless recording is rendered by
// game time, so it sounds as the game would have. A recording that cannot go on (a full disk) stops
// with one warning and the game plays on; closing never throws.
using Raylib_cs;
using Redod.Desktop.Hosting;
using Redod.Desktop.Logging;
using Redod.Engine.Audio;
using Redod.Engine.Core;

namespace Redod.Desktop.Audio;

public sealed class AudioOutputPlugin(AudioOutputOptions options, Func<string, Stream> openRecording) : IHostPlugin
{
    /// <summary>Frames per stream buffer; Raylib keeps two, so the card is about 54 ms ahead of the loop.</summary>
    public const int BufferFrames = 1200;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private WavWriter? recorder;
    private AudioStream stream;
    private bool streaming;
    private bool deviceOpen;
    private double recordCarry;

    public AudioOutputPlugin(AudioOutputOptions options)
        : this(options, OpenRecordingFile)
    {
    }

    public AudioOutputOptions Options => options;

    /// <summary>True while the mix goes to a sound card.</summary>
    public bool Streaming => streaming;

    public bool Recording => recorder is not null;

    public void Open(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (options.RecordPath is { } path)
        {
            StartRecording(path);
        }
        if (options.Mute)
        {
            Log.Info("Sound muted (--mute).");
        }
        else if (context.HasWindow)
        {
            OpenDevice();
        }
        // From the first frame on, the mix moves only as fast as this plugin pulls it.
        if ((streaming || recorder is not null) && World.HasCurrent && World.Current.GetSystem<AudioSystem>() is { } audio)
        {
            audio.RenderedByHost = true;
        }
    }

    public void AfterFrame(HostContext context, World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var audio = world.GetSystem<AudioSystem>();
        if (audio is null)
        {
            return;
        }
        if (streaming)
        {
            audio.RenderedByHost = true;
            FeedDevice(audio);
        }
        else if (recorder is not null)
        {
            audio.RenderedByHost = true;
            RecordByGameTime(audio, world.Clock.UnscaledDeltaTime);
            // A recording that just stopped hands the mix back to the engine's own clock.
            audio.RenderedByHost = recorder is not null;
        }
    }

    public void Dispose()
    {
        if (streaming)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streaming = false;
        }
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
        StopRecording(null);
    }

    // Others may read the file while the game still writes it: its header is always complete.
    private static FileStream OpenRecordingFile(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        return new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
    }

    private void StartRecording(string path)
    {
        Stream? file = null;
        try
        {
            file = openRecording(path);
            recorder = new WavWriter(file, channels: 2);
            Log.Info($"Recording the sound to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CloseQuietly(file);
            Log.Warn($"The sound cannot be recorded to {path} ({e.Message}); the game plays on without the recording.");
        }
    }

    /// <summary>Closing a file on a full disk tries the failed write again, and fails again: that is already said.</summary>
    private static void CloseQuietly(Stream? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The warning that follows names the first failure.
        }
    }

    /// <summary>Writes a block to the recording; a failed write ends the recording, never the game.</summary>
    private void Record(ReadOnlySpan<float> samples)
    {
        try
        {
            recorder?.Write(samples);
        }
        catch (IOException e)
        {
            StopRecording(e);
        }
    }

    /// <summary>Closes the recording; with <paramref name="failure"/>, says once why it stopped early.</summary>
    private void StopRecording(IOException? failure)
    {
        var closing = recorder;
        recorder = null;
        if (failure is not null)
        {
            Log.Warn($"The sound recording to {options.RecordPath} stopped ({failure.Message}); what was written so far is kept and the game plays on.");
        }
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // The header could not be patched on a full disk; the file keeps its last complete header.
        }
    }

    private void OpenDevice()
    {
        // Raylib and ALSA report a missing device in many lines of their own: those go to the log
        // file, and the game says it once.
        Raylib.SetTraceLogLevel(NativeLog.Routed ? TraceLogLevel.Info : TraceLogLevel.None);
        var libraryLines = NativeErrorCapture.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var line in libraryLines)
        {
            NativeLog.Write(LogLevel.Info, "sound library", line);
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("No sound device: the game runs silent.");
            return;
        }
        deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 2);
        Raylib.PlayAudioStream(stream);
        streaming = true;
    }

    /// <summary>Refills every buffer the card has finished with, so it always has one queued.</summary>
    private unsafe void FeedDevice(AudioSystem audio)
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            audio.Render(buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
            Record(buffer);
        }
    }

    private void RecordByGameTime(AudioSystem audio, float seconds)
    {
        recordCarry += seconds * (double)AudioClip.SampleRate;
        var frames = (int)recordCarry;
        recordCarry -= frames;
        while (frames > 0)
        {
            var n = Math.Min(frames, BufferFrames);
            var chunk = buffer.AsSpan(0, n * 2);
            audio.Render(chunk);
            Record(chunk);
            frames -= n;
        }
    }
}
