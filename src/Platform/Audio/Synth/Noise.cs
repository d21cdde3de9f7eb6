using System.Runtime.CompilerServices;

namespace Platform.Synth;

public enum NoiseColor
{
    White,
    /// <summary>Falls 3 dB an octave: rain, sprays, breath.</summary>
    Pink,
    /// <summary>Falls 6 dB an octave: rumble, wind, hiss of a flame.</summary>
    Brown,
}

/// <summary>Seeded noise (xorshift), the same every run for the same seed.</summary>
internal struct NoiseSource
{
    private uint state;
    private float b0, b1, b2, b3, b4, b5, b6, brown;

    public NoiseSource(int seed)
    {
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 1;
        b0 = b1 = b2 = b3 = b4 = b5 = b6 = brown = 0f;
        for (var i = 0; i < 8; i++) NextWhite();
    }

    public float NextWhite()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(NoiseColor color)
    {
        var w = NextWhite();
        switch (color)
        {
            case NoiseColor.Pink:
                // Paul Kellet's pink filter: a sum of leaky integrators.
                b0 = 0.99886f * b0 + w * 0.0555179f;
                b1 = 0.99332f * b1 + w * 0.0750759f;
                b2 = 0.96900f * b2 + w * 0.1538520f;
                b3 = 0.86650f * b3 + w * 0.3104856f;
                b4 = 0.55000f * b4 + w * 0.5329522f;
                b5 = -0.7616f * b5 - w * 0.0168980f;
                var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362f;
                b6 = w * 0.115926f;
                return pink * 0.11f;
            case NoiseColor.Brown:
                brown = (brown + 0.02f * w) / 1.02f;
                return brown * 3.5f;
            default:
                return w;
        }
    }
}
