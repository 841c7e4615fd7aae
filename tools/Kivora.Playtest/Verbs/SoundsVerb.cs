/*
 * Builds the command that renders the sound bank's clips and saves each under its own name in DIR,
 * creating the folder if need be. `WriteWav` puts a 44-byte header before the 16-bit samples.
 */
using System.CommandLine;
using Kivora.Sounds;

namespace Kivora.Playtest;

/// <summary>Writes the sound bank out, to be listened to or measured.</summary>
internal static class SoundsVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the files go." };
        var command = new Command("sounds", "Writes every clip as a WAV file.") { folder };
        command.SetAction(given =>
        {
            try
            {
                var directory = given.GetRequiredValue(folder);
                directory.Create();
                // `Union` drops duplicates, so a clip listed as both sound and music is written
                // once.
                var clips = SoundBank.Sounds.Union(SoundBank.Music).ToList();
                // Rendering is spread over several threads, while the loop body writes the files
                // one at a time, in whatever order the clips arrive.
                foreach (var (clip, samples) in clips.AsParallel().Select(clip => (clip, clip.Render())))
                    WriteWav(Path.Combine(directory.FullName, $"{clip.Name}.wav"), samples, clip.Channels);

                Console.WriteLine($"{clips.Count} clips, {clips.Sum(clip => clip.Length):0} seconds");
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    private static void WriteWav(string path, short[] samples, int channels)
    {
        const short pcm = 1;
        var (dataBytes, frameBytes) = (samples.Length * sizeof(short), channels * sizeof(short));

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The size counts what follows this field: 4 bytes of `WAVE`, 24 of format chunk, 8 of
        // data header, then the samples. For 2000 samples that is 36 + 4000 = 4036.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(pcm);
        writer.Write((short)channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * frameBytes);
        // A frame holds one sample for each channel, so stereo takes 4 bytes.
        writer.Write((short)frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
            writer.Write(sample);
    }
}
