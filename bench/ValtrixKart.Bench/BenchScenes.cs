/*
 * Makes synthetic content for other benchmarks to load: sprites drawn by code, sounds built from
 * presets, and a resources folder on disk. The three methods share no state and can be called in
 * any order. The first two fill a registry or bank the caller passes in, while the last returns
 * the path of a new temporary folder.
 */
using System.Numerics;
using System.Text;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Bench;

/// <summary>Content of the size the game will have: sprites, sounds and a text resource full of Chinese characters.</summary>
internal static class BenchScenes
{
    public static void RegisterSprites(SpriteRegistry sprites, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Hue runs from 0 up to just under 1, so the colours spread over the whole set
            // whatever its size.
            var hue = i / (float)count;
            var color = new Color(0.3f + 0.7f * hue, 0.9f - 0.6f * hue, 0.4f + 0.3f * MathF.Sin(i));
            // Sizes cycle through 48, 64, 80, 96 and 112: sprite 7 gets 48 + 2 * 16 = 80.
            var size = 48 + i % 5 * 16;
            sprites.Register($"sprite{i}", size, size, c =>
            {
                c.FillRoundedRect(2, 2, size - 4, size - 4, size / 5f, new LinearGradient(Vector2.Zero, new Vector2(0, size), color, color * new Color(0.6f, 0.6f, 0.6f)));
                c.StrokeRoundedRect(3, 3, size - 6, size - 6, size / 5f, 3, Color.White);
                c.FillCircle(new Vector2(size / 2f), size / 5f, new RadialGradient(new Vector2(size / 2f), size / 5f, Color.White, color));
                c.DrawText((i % 10).ToString(), new Vector2(size / 2f), size / 2, Color.White, new Vector2(0.5f, 0.5f));
            }, SpriteBorder.All(size / 4));
        }
    }

    public static void RegisterSounds(SoundBank bank, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var wave = (Waveform)(i % 5);
            // Pitch climbs with the index while length repeats every four sounds: sound 7 sweeps
            // from 360 to 650 over 0.45 s and, as 7 is no multiple of 3, has no echo.
            bank.Register($"sound{i}", new SoundPreset
            {
                Tones = [
                    new Tone { Wave = wave, Frequency = 220 + i * 20, EndFrequency = 440 + i * 30, Duration = 0.15f + i % 4 * 0.1f, VibratoRate = 6, VibratoDepth = 0.3f },
                    new Tone { Start = 0.1f, Wave = Waveform.Noise, Frequency = 4000, Duration = 0.1f, Volume = 0.3f },
                ],
                LowPass = 6000,
                Echo = i % 3 == 0 ? new Echo() : null,
            });
        }
        // The 64 notes start 0.25 s apart and so fill exactly the 16 s loop. Stepping by 7 modulo
        // 12 visits all twelve semitones before one repeats.
        bank.Register("music", new SoundPreset
        {
            Tones = Enumerable.Range(0, 64).Select(n => new Tone { Start = n * 0.25f, Duration = 0.2f, Wave = Waveform.Square, Frequency = Pitch.FromMidi(60 + n * 7 % 12), Volume = 0.3f, Envelope = Envelope.Pluck }).ToArray(),
            Length = 16f,
            Loop = true,
        });
    }

    /// <summary>A resources folder with the game's fonts and a text holding <paramref name="characters"/> distinct Chinese characters.</summary>
    public static string ResourcesWithText(int characters)
    {
        var root = Directory.CreateTempSubdirectory("vk-bench-resources").FullName;
        var fonts = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts");
        Directory.CreateDirectory(Path.Combine(root, "Fonts"));
        foreach (var f in Directory.GetFiles(fonts)) File.Copy(f, Path.Combine(root, "Fonts", Path.GetFileName(f)));
        var text = new StringBuilder();
        // The step of 7 keeps the characters distinct. Up to 2999 of them stay inside the CJK
        // block that ends at 0x9FFF.
        for (var i = 0; i < characters; i++) text.Append((char)(0x4E00 + i * 7));
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        File.WriteAllText(Path.Combine(root, "Data", "Texts.txt"), text.ToString());
        return root;
    }
}
