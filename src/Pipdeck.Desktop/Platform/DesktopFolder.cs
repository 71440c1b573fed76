using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>A real folder whose files are named by plain names, never paths; every write is atomic.</summary>
public sealed class DesktopFolder(string path) : IFileFolder
{
    public string Path { get; } = path;

    public string Location => Path;

    /// <summary>File names are plain names inside the folder, never paths.</summary>
    public string PathOf(string fileName)
    {
        if (fileName != System.IO.Path.GetFileName(fileName) || fileName is "" or "." or "..")
            throw new ArgumentException("Not a plain file name: \"" + fileName + "\"", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    public IReadOnlyList<string> FileNames() =>
        Directory.Exists(Path) ? Directory.EnumerateFiles(Path).Select(f => System.IO.Path.GetFileName(f)).ToList() : [];

    public bool FileExists(string fileName) => File.Exists(PathOf(fileName));

    public string ReadFile(string fileName) => File.ReadAllText(PathOf(fileName));

    public void WriteFile(string fileName, string text) => AtomicFile.WriteAllText(PathOf(fileName), text);

    /// <summary>As <see cref="WriteFile(string, string)"/>, from characters that stay valid only during the call.</summary>
    public void WriteFile(string fileName, ReadOnlySpan<char> text) => AtomicFile.WriteAllText(PathOf(fileName), text);

    public void MoveFile(string fileName, string newName) => File.Move(PathOf(fileName), PathOf(newName), overwrite: false);

    public void DeleteFile(string fileName) => File.Delete(PathOf(fileName));
}
