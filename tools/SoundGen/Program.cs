using Pipdeck.Tools.SoundGen;

// Writes the game's synthesized sounds as WAV files into the given folder (default: the desktop assets).
string folder = args.Length > 0 ? args[0] : Path.Combine("src", "Pipdeck.Desktop", "Assets", "Sounds");
Directory.CreateDirectory(folder);
foreach (var (id, samples) in Sounds.All())
{
    string path = Path.Combine(folder, id + ".wav");
    Wav.Write(path, samples);
    Console.WriteLine($"{path}: {samples.Length / (float)Wav.SampleRate:0.00} s");
}
