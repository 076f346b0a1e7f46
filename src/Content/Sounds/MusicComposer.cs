namespace Content.Sounds;

/// <summary>
/// Writes the looping music pieces: a chord progression with a soft pad, a bass line and an
/// arpeggio, gentle enough to hear for minutes. The loop point falls on a bar line and every note
/// ends before it, so the loop is seamless.
/// </summary>
public static class MusicComposer
{
    /// <param name="chords">Chord roots in semitones from A4, one chord per bar.</param>
    /// <param name="minor">Minor or major triads.</param>
    /// <param name="beatsPerMinute">Tempo.</param>
    /// <param name="arpeggio">Order of chord tones (0 root, 1 third, 2 fifth, 3 octave) per eighth note.</param>
    public static float[] Compose(int[] chords, bool[] minor, float beatsPerMinute, int[] arpeggio, float padVolume, float leadVolume)
    {
        float beat = 60f / beatsPerMinute;
        float bar = beat * 4f;
        var buffer = Synth.Buffer(bar * chords.Length);
        for (int b = 0; b < chords.Length; b++)
        {
            float start = b * bar;
            int root = chords[b];
            int third = root + (minor[b] ? 3 : 4);
            int fifth = root + 7;
            int[] tones = { root, third, fifth, root + 12 };

            foreach (int tone in new[] { root - 12, third - 12, fifth - 12 })
                Synth.Tone(buffer, start, bar - 0.02f, Synth.NoteHz(tone), Synth.NoteHz(tone), padVolume, Synth.Sine, attack: 0.4f, decay: bar * 2f);

            for (int beatIndex = 0; beatIndex < 4; beatIndex += 2)
                Synth.Tone(buffer, start + beatIndex * beat, beat * 1.8f, Synth.NoteHz(root - 24), Synth.NoteHz(root - 24), padVolume * 1.6f, Synth.Triangle, attack: 0.01f, decay: beat);

            for (int eighth = 0; eighth < 8; eighth++)
            {
                int tone = tones[arpeggio[(b * 8 + eighth) % arpeggio.Length]];
                Synth.Tone(buffer, start + eighth * beat / 2f, beat / 2f - 0.01f, Synth.NoteHz(tone), Synth.NoteHz(tone), leadVolume, Synth.Triangle, attack: 0.005f, decay: beat * 0.35f);
            }
        }
        return Synth.Finish(buffer);
    }
}
