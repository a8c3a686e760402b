/*
 * Turns a text score into wave files. Run collects notes under the name line above them, while
 * ReadNote and Hertz turn a note line into frequencies, seconds and a volume. Once the whole score
 * is read, Synthesiser renders each sound that has notes and the build writes it. A line that fits
 * neither form is reported and left out.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velquor.Assets;

/// <summary>Reads "sounds.txt" and writes a wave file for each sound in it.</summary>
public static partial class SoundStep
{
    private const string Source = "sounds.txt";

    public static void Run(AssetBuild build)
    {
        Dictionary<string, List<Note>> sounds = [];
        List<Note>? notes = null;
        foreach (var (number, text) in build.Lines(Source))
        {
            if (NameLine().IsMatch(text))
            {
                // The new list is set even when the name is taken, so a duplicate's notes are
                // still checked but join no sound.
                if (!sounds.TryAdd(text, notes = []))
                    build.Fail(Source, number, $"There is already a sound '{text}'.");
            }
            else if (notes is not null && ReadNote(text) is { } note)
            {
                notes.Add(note);
            }
            else
            {
                build.Fail(Source, number, "Expected a sound's name, or under one a note such as '  wood C5>G4 0 120 0.2'.");
            }
        }

        foreach (var (name, score) in sounds)
        {
            // Render takes the maximum over the notes' ends, which throws for an empty score.
            if (score.Count == 0)
                build.Fail(Source, 1, $"The sound '{name}' has no notes.");
            else
                build.Write($"sounds/{name}.wav", Synthesiser.ToWave(Synthesiser.Render(score)));
        }
    }

    private static Note? ReadNote(string line)
    {
        var fields = NoteLine().Match(line).Groups;
        // A line that does not match leaves its groups empty, so this lookup turns down malformed
        // lines and unknown voices alike.
        if (!Synthesiser.Voices.TryGetValue(fields["voice"].Value, out var voice))
            return null;

        var from = Hertz(fields["from"].Value);
        var to = fields["to"].Success ? Hertz(fields["to"].Value) : from;
        // The score gives start and length in milliseconds; a Note holds seconds.
        return new Note(voice, from, to, Number("start") / 1000, Number("length") / 1000, Number("volume"));

        double Number(string field) => double.Parse(fields[field].Value, CultureInfo.InvariantCulture);
    }

    private static double Hertz(string pitch)
    {
        // A letter's place in the string is its distance from C in semitones: C 0, E 4, F 5, A 9.
        var semitone = "C D EF G A B".IndexOf(pitch[0]) + (pitch.Contains('#') ? 1 : 0);
        var octave = pitch[^1] - '0';
        // A4 gives exactly 440. C5 has semitone 0 and octave 5, so it is 440 times 2^(1 - 9/12),
        // about 523.25.
        return 440 * Math.Pow(2, octave - 4 + (semitone - 9) / 12.0);
    }

    [GeneratedRegex("^[a-z_]+$")]
    private static partial Regex NameLine();

    /// <summary>
    /// Start runs from 0 to 9999 and length from 10 to 9999, so a note cannot have zero length.
    /// </summary>
    [GeneratedRegex(@"^ +(?<voice>\w+) +(?<from>[A-G]#?[0-8])(>(?<to>[A-G]#?[0-8]))? +(?<start>[0-9]{1,4}) +(?<length>[1-9][0-9]{1,3})"
        + @" +(?<volume>0\.[0-9]+|1)$")]
    private static partial Regex NoteLine();
}
