// sound-pictures OUTDIR PREFIX FILE.wav...: for listening without a sound card. Prints each exported
// clip's measurements (length, peak, RMS, DC, loudest 300 ms, spectral centroid) and draws its
// spectrogram as OUTDIR/PREFIX-NAME.png (time across, 20 Hz to 20 kHz up on a log scale, 90 dB of range).
namespace Redod.Bench.Listening;

/// <summary>
/// Measures WAV clips and draws their spectrograms, so that a sound can be judged by figures and a
/// picture. Run takes the output folder, a name prefix and the files; for each file ReadWav gives
/// samples between -1 and 1, Measure prints one line and Draw builds the image that Png.Write
/// saves. Centroid and Draw both go through Spectrum, which refills the caller's two work arrays in
/// place and transforms them with Fft. The sample rate is a constant and is not read from the file,
/// so times and frequencies hold only for clips at that rate.
/// </summary>
public static class SoundPictures
{
    public const string Argument = "sound-pictures";

    private const int Rate = 44_100;
    private const int Window = 2048;
    private const int Height = 320;
    private const double LowHz = 20;
    private const double HighHz = 20_000;
    private const double RangeDb = 90;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        if (args.Count < 3)
        {
            output.WriteLine($"Usage: Redod.Bench {Argument} OUTDIR PREFIX FILE.wav...");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        foreach (var path in args.Skip(2))
        {
            var samples = ReadWav(path);
            var name = ClipName(path);
            output.WriteLine($"{args[1]}-{name} {Measure(samples)}");
            Png.Write(Path.Combine(args[0], $"{args[1]}-{name}.png"), Draw(samples));
        }
        return 0;
    }

    /// <summary>"effect-02-puertaAbrir.wav" → "puertaAbrir"; "effect-alarma.wav" → "alarma".</summary>
    private static string ClipName(string path)
    {
        var parts = Path.GetFileNameWithoutExtension(path).Split('-');
        return parts[^1];
    }

    private static string Measure(float[] s)
    {
        double sum = 0, squares = 0, peak = 0;
        foreach (var x in s)
        {
            sum += x;
            squares += x * (double)x;
            peak = Math.Max(peak, Math.Abs(x));
        }
        var rms = Math.Sqrt(squares / s.Length);
        return $"length-s {s.Length / (double)Rate:0.00} peak {peak:0.000} rms {rms:0.000} dc {sum / s.Length:0.0000} "
            + $"loudest-300ms-db {Db(LoudestWindow(s, Rate * 3 / 10)):0.0} centroid-hz {Centroid(s):0}";
    }

    /// <summary>
    /// The floor of 1e-9 keeps silence finite: a level of 0 gives -180 dB instead of minus
    /// infinity.
    /// </summary>
    private static double Db(double x) => 20 * Math.Log10(Math.Max(1e-9, x));

    private static double LoudestWindow(float[] s, int window)
    {
        // A clip shorter than the window is measured whole, so its level is not diluted by samples
        // it does not have.
        window = Math.Min(window, s.Length);
        double sum = 0, best = 0;
        for (var i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            // Keeps a running sum of squares: once the window is full, the sample that falls out
            // is taken off as the new one goes in, so the cost does not grow with the window's
            // length.
            if (i >= window)
            {
                sum -= s[i - window] * (double)s[i - window];
            }
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(best / window);
    }

    /// <summary>The power-weighted mean frequency over the whole clip.</summary>
    private static double Centroid(float[] s)
    {
        double weighted = 0, total = 0;
        var re = new double[Window];
        var im = new double[Window];
        // Windows overlap by half, so sound faded by the edge of one is near the middle of the
        // next. A clip shorter than one window never enters the loop and gives 0.
        for (var from = 0; from + Window <= s.Length; from += Window / 2)
        {
            Spectrum(s, from, re, im);
            // Bin 0 is left out so that a constant offset does not pull the mean down; bins above
            // half the window only mirror these for real input.
            for (var k = 1; k < Window / 2; k++)
            {
                var power = (re[k] * re[k]) + (im[k] * im[k]);
                weighted += power * k * Rate / Window;
                total += power;
            }
        }
        return total > 0 ? weighted / total : 0;
    }

    private static Rgb[,] Draw(float[] s)
    {
        // Aims at some 900 columns whatever the length. A 10 s clip has 441,000 samples, so the
        // hop is 490 and the picture 895 columns wide; a very short clip uses a hop of 64 and gets
        // at least one column.
        var hop = Math.Max(64, s.Length / 900);
        var columns = Math.Max(1, (s.Length - Window) / hop);
        var image = new Rgb[columns, Height];
        var re = new double[Window];
        var im = new double[Window];
        for (var c = 0; c < columns; c++)
        {
            Spectrum(s, c * hop, re, im);
            for (var y = 0; y < Height; y++)
            {
                // Row 0 is the top and gives 20 kHz, the last row gives 20 Hz, and equal steps in
                // y multiply the frequency by an equal factor.
                var hz = LowHz * Math.Pow(HighHz / LowHz, (Height - 1 - y) / (double)(Height - 1));
                // Nearest bin to the frequency: 1000 Hz gives 46.4, so bin 46. The clamp keeps
                // clear of bin 0, and low rows can share one bin because bins are about 21.5 Hz
                // apart.
                var k = Math.Clamp((int)Math.Round(hz * Window / Rate), 1, (Window / 2) - 1);
                // A full-scale sine under a Hann window peaks at about a quarter of the window
                // length, so this division puts it near 0 dB. The next line maps 0 dB to 1, -45 dB
                // to 0.5, and -90 dB or less to 0.
                var magnitude = Math.Sqrt((re[k] * re[k]) + (im[k] * im[k])) / (Window / 4);
                image[c, y] = Heat(Math.Clamp(1 + (Db(magnitude) / RangeDb), 0, 1));
            }
        }
        return image;
    }

    /// <summary>A Hann-windowed FFT of <see cref="Window"/> samples from <paramref name="from"/> (zeros past the end).</summary>
    private static void Spectrum(float[] s, int from, double[] re, double[] im)
    {
        for (var i = 0; i < Window; i++)
        {
            var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Window - 1)));
            re[i] = from + i < s.Length ? s[from + i] * hann : 0;
            im[i] = 0;
        }
        Fft(re, im);
    }

    /// <summary>
    /// In-place radix-2 transform; the length must be a power of two, which Window is.
    /// </summary>
    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        // Reorders the input by reversed index bits, which the in-place passes below need. j
        // counts up with its carry running from the top bit down: for 2048 samples i = 1 pairs
        // with j = 1024. Swapping only when i < j stops a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        // Joins transforms of half the size into full ones, doubling until one covers the whole
        // array. tr and ti hold the turned upper value, and the upper slot is written first
        // because both results need the old lower one.
        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2 * Math.PI / size;
            for (var start = 0; start < n; start += size)
            {
                for (var k = 0; k < size / 2; k++)
                {
                    var (wr, wi) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var (a, b) = (start + k, start + k + (size / 2));
                    var tr = (re[b] * wr) - (im[b] * wi);
                    var ti = (re[b] * wi) + (im[b] * wr);
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                }
            }
        }
    }

    /// <summary>Black through blue, red and yellow to white as the level rises.</summary>
    private static Rgb Heat(double v)
    {
        static byte B(double x) => (byte)Math.Clamp((int)(x * 255), 0, 255);
        // Blue climbs to full at a third, falls to nothing at two thirds, then climbs again
        // towards white. At v = 0.5 red is 0.5, green is clamped to 0 and blue is 0.5.
        return new Rgb(B((v * 3) - 1), B((v * 3) - 2), B(v < 0.33 ? v * 3 : v > 0.66 ? (v * 3) - 2 : 2 - (v * 3)));
    }

    /// <summary>A 16-bit mono PCM WAV as floats (the export's own format).</summary>
    private static float[] ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Skips the 12-byte RIFF/WAVE header; from there each chunk is a 4-byte id, a 4-byte size
        // and its data.
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BitConverter.ToInt32(bytes, at + 4);
            if (id == "data")
            {
                // Limited to the bytes really present, so a data size larger than the file does
                // not read past its end; two bytes make one sample.
                var samples = new float[Math.Min(size, bytes.Length - at - 8) / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BitConverter.ToInt16(bytes, at + 8 + (2 * i)) / 32768f;
                }
                return samples;
            }
            at += 8 + size;
        }
        throw new InvalidDataException($"{path} has no data chunk.");
    }
}

public readonly record struct Rgb(byte R, byte G, byte B);
