namespace Pipdeck.Platform;

/// <summary>Reads text resources from a folder: the name as given, else the name with ".txt".</summary>
public static class ResourceFiles
{
    public static string? Load(string folder, string name)
    {
        foreach (string candidate in new[] { name, name + ".txt" })
        {
            string path = Path.Combine(folder, candidate);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }
}
