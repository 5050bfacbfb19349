using System.Globalization;

namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>Frequencies of notes in equal temperament, A4 = 440 Hz, for writing melodies.</summary>
public static class Pitch
{
    private static readonly int[] Offsets = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static float FromMidi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The frequency of a note name such as "C4", "F#3" or "Bb5".</summary>
    public static float Of(string note)
    {
        if (note.Length < 2) throw new FormatException($"Not a note: '{note}'.");
        var letter = char.ToUpperInvariant(note[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"Not a note: '{note}'.");
        var semitone = Offsets[letter - 'A'];
        var rest = note.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Not a note: '{note}'.");
        return FromMidi((octave + 1) * 12 + semitone);
    }
}
