namespace Platform.Synth;

/// <summary>Note names and numbers to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>"C4", "F#3", "Bb5" (scientific pitch: C4 is middle C).</summary>
    public static float Of(string name) => Midi(MidiOf(name));

    public static int MidiOf(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A note name is needed.", nameof(name));
        var letter = char.ToUpperInvariant(name[0]);
        var semis = letter switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => throw new ArgumentException($"'{name}' is not a note name.", nameof(name)) };
        var i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semis += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
            throw new ArgumentException($"'{name}' has no octave number.", nameof(name));
        return (octave + 1) * 12 + semis;
    }

    /// <summary>Frequencies of a chord: a root and semitone steps above it (e.g. 0, 4, 7 for major).</summary>
    public static float[] Chord(string root, params int[] steps)
    {
        var r = MidiOf(root);
        return steps.Select(s => Midi(r + s)).ToArray();
    }

    public static readonly int[] Major = [0, 4, 7];
    public static readonly int[] Minor = [0, 3, 7];
    public static readonly int[] Major7 = [0, 4, 7, 11];
    public static readonly int[] Sus2 = [0, 2, 7];
}
