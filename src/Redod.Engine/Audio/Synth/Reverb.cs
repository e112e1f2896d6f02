// A small room: four damped feedback combs in parallel, then two allpasses (the classic Schroeder
// shape). Size stretches the delays, damping darkens the tail. Mono in, mono out.
namespace Redod.Engine.Audio.Synth;

public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 341];

    private readonly float[][] combs;
    private readonly float[] combStore;
    private readonly int[] combIndex;
    private readonly float[][] allpasses;
    private readonly int[] allpassIndex;
    private readonly float feedback;
    private readonly float damping;

    /// <param name="size">0 (a cupboard) to 1 (a hall).</param>
    /// <param name="damping">0 (bright tail) to 1 (dark tail).</param>
    public Reverb(float size, float damping)
    {
        var stretch = 0.6f + (Math.Clamp(size, 0f, 1f) * 1.4f);
        combs = CombLengths.Select(n => new float[(int)(n * stretch)]).ToArray();
        combStore = new float[combs.Length];
        combIndex = new int[combs.Length];
        allpasses = AllpassLengths.Select(n => new float[(int)(n * stretch)]).ToArray();
        allpassIndex = new int[allpasses.Length];
        feedback = 0.7f + (Math.Clamp(size, 0f, 1f) * 0.26f);
        this.damping = Math.Clamp(damping, 0f, 1f) * 0.6f;
    }

    public float Process(float input)
    {
        var x = input * 0.25f;
        var sum = 0f;
        for (var c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            var i = combIndex[c];
            var y = line[i];
            combStore[c] = (y * (1 - damping)) + (combStore[c] * damping);
            line[i] = x + (combStore[c] * feedback);
            combIndex[c] = i + 1 == line.Length ? 0 : i + 1;
            sum += y;
        }
        for (var a = 0; a < allpasses.Length; a++)
        {
            var line = allpasses[a];
            var i = allpassIndex[a];
            var delayed = line[i];
            line[i] = sum + (delayed * 0.5f);
            sum = delayed - sum;
            allpassIndex[a] = i + 1 == line.Length ? 0 : i + 1;
        }
        return sum;
    }
}
