namespace Kettrow.Platform.Audio;

/// <summary>
/// Stand-in sounds until real recordings exist: each clip name gives its own short tone or noise burst.
/// The recipe comes from a stable hash of the name, so a clip sounds the same on every run and machine.
/// </summary>
public static class ClipSynthesiser
{
    public const int SampleRate = 22050;

    /// <summary>Mono 16-bit samples for the named clip.</summary>
    public static short[] Synthesise(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = Fnv1a(name);
        bool looping = name.Contains("music", StringComparison.OrdinalIgnoreCase)
            || name.Contains("loop", StringComparison.OrdinalIgnoreCase)
            || name.Contains("bgm", StringComparison.OrdinalIgnoreCase);
        bool noise = !looping && (hash & 3) == 0;
        float seconds = looping ? 2f : 0.08f + (hash >> 2 & 15) * 0.02f;
        float baseFreq = 180f + (hash >> 6 & 63) * 12f;
        float sweep = ((hash >> 12 & 31) - 15) / 15f;
        int count = (int)(seconds * SampleRate);
        var samples = new short[count];
        uint noiseState = hash | 1;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)count;
            float value;
            if (noise)
            {
                noiseState ^= noiseState << 13;
                noiseState ^= noiseState >> 17;
                noiseState ^= noiseState << 5;
                value = (noiseState / (float)uint.MaxValue) * 2f - 1f;
            }
            else if (looping)
            {
                // A four-note figure that returns to its start, so the loop point does not click.
                int note = (int)(t * 4) % 4;
                float freq = baseFreq * (1f + ((hash >> (20 + note * 2)) & 3) * 0.25f);
                phase += 2 * Math.PI * freq / SampleRate;
                float noteT = t * 4 - MathF.Floor(t * 4);
                value = (float)Math.Sin(phase) * MathF.Min(1f, (1f - noteT) * 8f) * MathF.Min(1f, noteT * 40f);
            }
            else
            {
                float freq = baseFreq * (1f + sweep * t);
                phase += 2 * Math.PI * freq / SampleRate;
                value = Math.Sin(phase) >= 0 ? 0.6f : -0.6f;
            }

            float envelope = looping ? 0.35f : MathF.Min(1f, t * 50f) * (1f - t);
            samples[i] = (short)(Math.Clamp(value * envelope, -1f, 1f) * short.MaxValue);
        }

        return samples;
    }

    private static uint Fnv1a(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }

        return hash;
    }
}
